namespace Nivora.Adventure.Quests;

/// <summary>How the amounts of an objective are written.</summary>
public enum ProgressType
{
    Percentage,
    OneDecimal,
    TwoDecimal,
    Integer,
}
