namespace TeaGarden.Game;

/// <summary>One line of a story episode. A line that names a situation begins a scene, which lasts until the next such.</summary>
public sealed class Story
{
    public string situation = "";
    public string talker = "";
    public string emotion = "";
    public string inframe = "";
    public string effect = "";
    public string content = "";
    public string content_eng = "";
    public string jump = "";
    public string event0 = "";
    public string answer1 = "";
    public string event1 = "";
    public string answer2 = "";
    public string event2 = "";
    public string answer1_eng = "";
    public string answer2_eng = "";

    public string FixedContent => ScriptText.Spoken(content, content_eng);
    public string FixedAnswer1 => ScriptText.Choose(answer1, answer1_eng);
    public string FixedAnswer2 => ScriptText.Choose(answer2, answer2_eng);
}
