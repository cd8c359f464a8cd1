namespace Nivora.Engine.Ui;

public enum ImageFit
{
    Stretch,

    /// <summary>As large as fits with its shape kept, placed by the node's pivot.</summary>
    Contain,

    /// <summary>Fills the rectangle with its shape kept, cropped evenly.</summary>
    Cover,
}
