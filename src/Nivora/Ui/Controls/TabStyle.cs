namespace Nivora.Ui.Controls;

public enum TabStyle
{
    /// <summary>Pills side by side.</summary>
    Pills,

    /// <summary>Labels side by side, the chosen one underlined.</summary>
    Row,

    /// <summary>Labels one below the other, the chosen one marked at its left.</summary>
    Column,
}
