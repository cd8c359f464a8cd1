namespace Nivora.Ui.Kit;

/// <summary>The colours, distances and type that every screen shares.</summary>
public static class Theme
{
    public const float Margin = 96;
    public const float WideGap = 48;
    public const float Gap = 24;
    public const float NarrowGap = 12;
    public const float TightGap = 4;
    public const float Radius = 24;
    public const float SmallRadius = 12;
    public const float OutlineWidth = 1.5f;

    /// <summary>The least height of anything that is tapped.</summary>
    public const float Target = 64;

    public const float IconSize = 44;
    public const float SmallIconSize = 30;
    public const float TopBarHeight = 168;

    /// <summary>Seconds that something small takes to come or go.</summary>
    public const float Quick = 0.2f;

    /// <summary>Seconds that a screen or a panel takes to come or go.</summary>
    public const float Slow = 0.4f;

    public static readonly Color Ground = Color.FromRgb(0x0B0E1A);
    public static readonly Color PanelColor = Color.FromRgb(0x12172B).WithAlpha(0.8f);
    public static readonly Color DialogColor = Color.FromRgb(0x1B2140);
    public static readonly Color Scrim = Ground.WithAlpha(0.7f);
    public static readonly Color Outline = Color.White.WithAlpha(0.1f);

    /// <summary>Behind a control that is not chosen or accented.</summary>
    public static readonly Color Control = Color.White.WithAlpha(0.12f);

    public static readonly Color Secondary = Color.White.WithAlpha(0.7f);
    public static readonly Color Faint = Color.White.WithAlpha(0.4f);
    public static readonly Color AccentColor = Color.FromRgb(0x12D8FA);
    public static readonly Color Mint = Color.FromRgb(0xA6FFCB);
    public static readonly Color Success = Color.FromRgb(0x39E59E);
    public static readonly Color Danger = Color.FromRgb(0xFF5C7A);
    public static readonly Gradient Accent = new(AccentColor, Mint);
    public static readonly Shadow DropShadow = new(Color.Black.WithAlpha(0.4f), Blur: 28, Drop: 8);

    /// <summary>What a screen's content keeps free: the top bar and the side margins.</summary>
    public static readonly Insets BelowTopBar = new(Margin, TopBarHeight, Margin);

    public static readonly TextLook Caption = new TextLook(22).Dim;
    public static readonly TextLook Body = new(28);
    public static readonly TextLook Strong = Body.Bold;
    public static readonly TextLook Paragraph = Body.Wrapped;
    public static readonly TextLook Lead = new(36);
    public static readonly TextLook CardTitle = Lead.Bold;
    public static readonly TextLook Heading = new(56, FontWeight.ExtraBold);
    public static readonly TextLook Title = new(96, FontWeight.ExtraBold);
    public static readonly TextLook Score = new(240, FontWeight.ExtraLight);
}
