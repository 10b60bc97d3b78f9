namespace Core.Characters;

/// <summary>Tags that describe a line or a sale rather than a person.</summary>
public static class MetaTags
{
    public const string AdditionalSale = "additional_sale";
    public const string AskOneLastTime = "ask_one_last_time";
    public const string CloseSale = "close_sale";
    public const string Dirty = "dirty";
    public const string GameOver = "game_over";
    public const string OpenSale = "open_question";
    public const string Perfect = "perfect";
    public const string ShareExperience = "share_experience";
    public const string Teleport = "teleport:";
}
