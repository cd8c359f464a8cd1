namespace Nivora.Engine.Text;

/// <summary>What becomes of text that its box cannot hold.</summary>
public enum TextOverflow
{
    Ellipsis,
    Visible,
}
