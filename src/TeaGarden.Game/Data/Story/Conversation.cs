/*
 * Carries each text of a talk in Korean and English, and picks one when a Fixed property is read,
 * so a change of locale shows at the next read.
 */
namespace TeaGarden.Game;

/// <summary>A talk in the garden: the creature's opening line, the player's two answers, and what follows each.</summary>
public sealed record Conversation
{
    public string id { get; set; } = "";
    public string category { get; set; } = "";
    public string preMotion { get; set; } = "";
    public string preTalk { get; set; } = "";
    public string answer1 { get; set; } = "";
    public string answer2 { get; set; } = "";
    public string afterMotion1 { get; set; } = "";
    public string afterTalk1 { get; set; } = "";
    public string afterMotion2 { get; set; } = "";
    public string afterTalk2 { get; set; } = "";
    public string answer1Event { get; set; } = "";
    public string answer2Event { get; set; } = "";
    public string preTalk_eng { get; set; } = "";
    public string answer1_eng { get; set; } = "";
    public string answer2_eng { get; set; } = "";
    public string afterTalk1_eng { get; set; } = "";
    public string afterTalk2_eng { get; set; } = "";

    /// <summary>
    /// Spoken lines also have their name marks filled in: with the nickname Mia, "Hi {p!" reads "Hi
    /// Mia!".
    /// </summary>
    public string FixedPreTalk => ScriptText.Spoken(preTalk, preTalk_eng);
    public string FixedAfterTalk1 => ScriptText.Spoken(afterTalk1, afterTalk1_eng);
    public string FixedAfterTalk2 => ScriptText.Spoken(afterTalk2, afterTalk2_eng);
    /// <summary>
    /// Answers go through Choose alone, so a mark such as "{p" in an answer would be returned as it
    /// is written.
    /// </summary>
    public string FixedAnswer1 => ScriptText.Choose(answer1, answer1_eng);
    public string FixedAnswer2 => ScriptText.Choose(answer2, answer2_eng);
}
