namespace TeaGarden.Desktop;

/// <summary>
/// The Korean of what the game says when it cannot start, by the English sentence. Kept here rather than in the locale files,
/// which are content, and the content may be what is missing.
/// </summary>
static class StartupTexts
{
    public const string Title = "Mossock Tea Garden";
    public const string NoContent = "There is no content folder in or above {0}: install the game again.";
    public const string FolderInUse = "Another game is already running on the data folder {0}.";
    public const string FolderNotWritable = "The data folder {0} cannot be written: {1}";
    public const string DatabaseNotOpened = "The database in {0} cannot be opened: {1}";
    public const string ContentFileNotRead = "The content file {0} cannot be read: {1}";
    public const string NoDisplay = "There is no display to open a window on.";

    public static readonly Dictionary<string, string> Korean = new()
    {
        [Title] = "모쏙 티 가든",
        [NoContent] = "{0} 안이나 그 위에 content 폴더가 없어요. 게임을 다시 설치해 주세요.",
        [FolderInUse] = "데이터 폴더 {0}에서 다른 게임이 이미 실행 중이에요.",
        [FolderNotWritable] = "데이터 폴더 {0}에 쓸 수 없어요: {1}",
        [DatabaseNotOpened] = "{0}의 데이터베이스를 열 수 없어요: {1}",
        [ContentFileNotRead] = "콘텐츠 파일 {0}을 읽을 수 없어요: {1}",
        [NoDisplay] = "창을 열 화면이 없어요.",
    };

    public static string TitleIn(Game.Locale language) => language == Game.Locale.KR ? Korean[Title] : Title;
}
