namespace Nivora.Ui.Backdrop;

/// <summary>What a character's parallax scene does beyond moving its layers.</summary>
public abstract class ParallaxAnimation
{
    /// <summary>Called every frame while the scene runs.</summary>
    public abstract void OnUpdate(ParallaxElement element);
}
