namespace Nivora.Screens.Result;

/// <summary>The round buttons that lead on from a result. They wait out of sight until the result is settled.</summary>
public sealed class ResultControls(Action onNext, Action onRetry) : Component
{
    TransitionElement buttons = null!;
    TransitionElement uploading = null!;

    public CircleButton NextButton { get; } = new(CircleButtonState.Next);

    public CircleButton RetryButton { get; } = new(CircleButtonState.Retry, main: false);

    /// <summary>Says, in the buttons' place, why they are not there yet.</summary>
    public void ShowUploading() => uploading.Enter();

    public void Enter()
    {
        uploading.Leave(waitForTransition: false, onComplete: () => uploading.Node.Active = false);
        buttons.Enter();
    }

    protected override void Build() => Node.Fill().AddChildren(
        Row(Theme.Gap, Label("RESULT_UPLOADING", Theme.Body.Dim), new ProgressWheel().Node.Size(Theme.IconSize))
            .At(Anchor.BottomRight, Theme.Margin, 140).EntersOnRequest(out uploading),
        Row(80, Pressing(RetryButton, onRetry), Pressing(NextButton, onNext))
            .AlignChildren(Align.End).At(Anchor.BottomRight, 130, 110).EntersOnRequest(out buttons, Transition.Right));

    static Node Pressing(CircleButton button, Action action) => button.Node.OnClick(() =>
    {
        Context.Haptic(HapticType.SoftImpact, menu: true);
        button.StopPulsing();
        action();
    });
}
