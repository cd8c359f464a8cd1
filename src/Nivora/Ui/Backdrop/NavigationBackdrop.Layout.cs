namespace Nivora.Ui.Backdrop;

public sealed partial class NavigationBackdrop
{
    /// <summary>The pictures overhang the screen, which they still have to fill when zoomed out a little.</summary>
    static readonly Insets Overhang = Insets.Symmetric(-32, -18);

    readonly Canvas canvas = new() { Order = -100, ReceivesInput = false, Enabled = false };
    readonly StillView sharp = new();

    /// <summary>Keeps the layers from drawing themselves: the still view draws them, or a picture of them while they rest.</summary>
    readonly Canvas hidden = new() { Enabled = false };

    readonly Node layers = new("Layers");
    readonly TranslucentCover cover = new();
    readonly BlurredView blurImage;
    readonly Shape overlay = new() { Color = Color.Black };
    readonly Node zoom = new("Zoom");
    readonly ParallaxHolder holder;

    public NavigationBackdrop()
    {
        holder = new ParallaxHolder(this);
        blurImage = new BlurredView { Alpha = 0, Wash = Theme.Ground.WithAlpha(0.55f), Follow = FollowParallax };
        sharp.Source = layers;
    }

    protected override void Build() => Node.With(canvas).AddChildren(
        zoom.Fill(Overhang).AddChildren(
            sharp.Node.Fill(),
            hidden.Node.Fill().AddChildren(layers.Fill().AddChildren(holder, cover.Node.Fill())),
            blurImage.Node.Fill()),
        overlay.Node.Fill());
}
