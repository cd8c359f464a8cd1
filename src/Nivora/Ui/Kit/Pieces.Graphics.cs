namespace Nivora.Ui.Kit;

public static partial class Pieces
{
    /// <summary>A fixed caption that follows the language.</summary>
    public static Node Label(string key, TextLook look) => Label(out _, key, look);

    /// <inheritdoc cref="Label(string, TextLook)"/>
    public static Node Label(out TextLabel label, string key, TextLook look) =>
        Label(out label, look).With(new LocalizedText(key));

    /// <summary>A text that the behaviour fills in.</summary>
    public static Node Label(out TextLabel label, TextLook look) =>
        Use(out label, new TextLabel { Style = look.Style, Color = look.Color });

    /// <summary>A text that is the same in every language, such as a name or a number.</summary>
    public static Node Literal(string text, TextLook look) =>
        new TextLabel { Text = text, Style = look.Style, Color = look.Color };

    public static Node Symbol(Icon icon, float size = Theme.IconSize, Color? color = null) => Symbol(out _, icon, size, color);

    public static Node Symbol(out Image image, Icon icon, float size = Theme.IconSize, Color? color = null) =>
        Use(out image, new Image { Sprite = icon.Sprite(), Color = color ?? Color.White }).Size(size);

    public static Node Picture(out Image image, ImageFit fit = ImageFit.Cover) => Use(out image, new Image { Fit = fit });

    /// <summary>A plain area of colour.</summary>
    public static Node Block(Color color, float radius = 0) => new Shape { Color = color, Radius = radius };

    public static Node Divider() => Block(Theme.Outline).Height(Theme.OutlineWidth);

    /// <summary>Darkens a picture towards one side, so that text can sit on it.</summary>
    /// <param name="angle">Where it is darkest, in degrees clockwise from the top.</param>
    /// <param name="strength">How opaque it is there.</param>
    public static Node Shade(float angle = 180, float strength = 0.85f) => new Shape { Gradient = ShadeGradient(angle, strength) };

    /// <inheritdoc cref="Shade(float, float)"/>
    public static Gradient ShadeGradient(float angle = 180, float strength = 0.85f) =>
        new(Theme.Ground.WithAlpha(0), Theme.Ground.WithAlpha(strength), angle);

    public static Node Background(this Node node, Color color, float radius = 0) => node.Background(out _, color, radius);

    public static Node Background(this Node node, out Shape shape, Color color, float radius = 0) =>
        node.With(out shape, new Shape { Color = color, Radius = radius });

    public static Node Background(this Node node, Gradient gradient, float radius = 0) =>
        node.With(new Shape { Gradient = gradient, Radius = radius });

    /// <summary>Puts the node on a translucent, outlined panel, or on a solid one of another colour.</summary>
    public static Node OnPanel(this Node node, Color? color = null, float radius = Theme.Radius) => node.With(new Shape
    {
        Color = color ?? Theme.PanelColor,
        Radius = radius,
        OutlineWidth = Theme.OutlineWidth,
        OutlineColor = Theme.Outline,
    });

    /// <summary>Sets text on a soft patch of the ground's colour, which hides what moves behind it, as the scanner does.</summary>
    public static Node OnShade(this Node node, float strength = 0.85f) => node.With(new Shape
    {
        Color = Theme.Ground.WithAlpha(strength),
        Radius = Theme.Radius,
        Shadow = new Shadow(Theme.Ground.WithAlpha(strength), Blur: 64),
    });

    /// <summary>Cuts off whatever reaches beyond the node's rounded rectangle.</summary>
    public static Node Clipped(this Node node, float radius = 0) => node.With(new Clip { Radius = radius });
}
