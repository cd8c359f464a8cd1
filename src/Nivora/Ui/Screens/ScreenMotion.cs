namespace Nivora.Ui.Screens;

/// <summary>How the two screens of a change fade, slide and zoom.</summary>
readonly record struct ScreenMotion(ScreenTransition Transition, float Duration, Vector2? Focus)
{
    /// <summary>Where the new screen comes from. The old one goes the opposite way.</summary>
    Vector2 Origin => Display.Size * Transition switch
    {
        ScreenTransition.Left => -Vector2.UnitX,
        ScreenTransition.Right => Vector2.UnitX,
        ScreenTransition.Up => Vector2.UnitY,
        ScreenTransition.Down => -Vector2.UnitY,
        _ => Vector2.Zero,
    };

    /// <summary>The scale that the old screen goes to. The new one comes from its inverse.</summary>
    float Zoom => Transition switch
    {
        ScreenTransition.In => 2,
        ScreenTransition.Out => 0.5f,
        _ => 1,
    };

    /// <summary>Puts a screen in its place at once.</summary>
    public static void Settle(Screen screen)
    {
        screen.Node.KillTweens();
        screen.CanvasGroup.KillTweens();
        (screen.CanvasGroup.Alpha, screen.Node.Offset, screen.Node.LocalScale) = (1, Vector2.Zero, Vector3.One);
    }

    public void Leave(Screen screen)
    {
        var zoomsIntoFocus = Transition == ScreenTransition.In && Focus is { } focus && focus != Vector2.Zero;
        Move(screen, 0, zoomsIntoFocus ? (Display.Center - Focus!.Value) * 2 : -Origin, Zoom);
    }

    public void Enter(Screen screen)
    {
        // A screen that zoomed into a point comes back out of it.
        var start = Transition == ScreenTransition.Out ? screen.Node.Offset : Origin;
        Settle(screen);
        (screen.CanvasGroup.Alpha, screen.Node.Offset, screen.Node.LocalScale) = (0, start, new Vector3(1 / Zoom));
        Move(screen, 1, Vector2.Zero, 1);
    }

    void Move(Screen screen, float alpha, Vector2 offset, float scale)
    {
        screen.CanvasGroup.TweenAlpha(alpha, Duration);
        screen.Node.TweenOffset(offset, Duration);
        screen.Node.TweenScale(scale, Duration);
    }
}
