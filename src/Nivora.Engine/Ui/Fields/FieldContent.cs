namespace Nivora.Engine.Ui.Fields;

/// <summary>What an <see cref="InputField"/> holds.</summary>
public enum FieldContent
{
    Text,

    /// <summary>Digits, one point and a leading minus. A typed comma becomes the point.</summary>
    Decimal,

    /// <summary>Shown as dots, and never copied.</summary>
    Password,
}
