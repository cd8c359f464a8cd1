namespace Nivora.Gameplay.Hud;

/// <summary>The bar along the top: how far the chart has come or, in a play with health, how much of that is left.</summary>
sealed class GameProgressIndicator(Game game) : Component
{
    /// <summary>The bar covers all but a twentieth of a jump in a fifth of a second.</summary>
    const float Response = 15;

    const float LowHealth = 0.3f;

    readonly Shape bar = new() { Color = Theme.AccentColor };

    protected override void Build()
    {
        Node.AddChildren(bar.Node.Fill());
        bar.Node.ShiftPivot(Anchor.Left);
        bar.Node.SetLocalScaleX(0);
        game.onGameUpdate.AddListener(Follow);
    }

    void Follow()
    {
        var state = game.State;
        var target = state.UseHealthSystem ? (float)state.HealthPercentage : game.ChartProgress;
        bar.Node.SetLocalScaleX(float.Lerp(target, bar.Node.LocalScale.X, MathF.Exp(-Response * Clock.Delta)));
        if (state.UseHealthSystem)
            bar.Color = target > LowHealth ? Theme.Success : Theme.Danger;
    }
}
