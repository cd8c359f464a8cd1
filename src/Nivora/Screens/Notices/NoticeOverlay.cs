namespace Nivora.Screens.Notices;

/// <summary>
/// A long text over the whole screen, which only its buttons dismiss. Texts asked for at once are shown in turn.
/// </summary>
public abstract class NoticeOverlay<T>() : Overlay<T>(NavigationSortingOrder.TermsOverlay) where T : NoticeOverlay<T>
{
    const float FadeDuration = 0.8f;

    readonly ScheduledPulse scheduledPulse = new() { StartPulsingOnScreenBecameActive = false };
    ScrollView scrollRect = null!;
    TextLabel text = null!;
    bool isTransitioning;
    bool? answer;

    protected static T InScene => Instance ?? throw new InvalidOperationException($"This scene has no {typeof(T).Name}");

    /// <summary>The buttons, from <see cref="AgreeButton"/> and <see cref="DisagreeButton"/>.</summary>
    protected abstract Node[] Buttons();

    /// <summary>Ends with the answer, as the overlay begins to fade out.</summary>
    /// <param name="markup">The game's own text: tags in it take effect.</param>
    protected async Task<bool> Ask(string markup)
    {
        while (isTransitioning)
            await Wait.NextFrame(Lifetime);
        (isTransitioning, answer) = (true, null);

        var language = (Language)Context.Player.Settings.Language;
        text.Text = language.ShouldUseNonBreakingSpaces() ? markup.Replace(' ', '\u00A0') : markup;
        scrollRect.Offset = 0;
        scheduledPulse.StartPulsing();
        App.Current.Input.Keyboard.Focus = null;
        _ = FadeIn(FadeDuration);

        await Wait.Until(() => answer != null, Lifetime);
        scheduledPulse.StopPulsing();
        _ = FadeOut(FadeDuration).OnComplete(() => isTransitioning = false);
        return answer == true;
    }

    protected Node AgreeButton(string key) => AccentButton(key, () => answer = true).MinWidth(280).Height(74)
        .With(new PulseElement { FinalSize = 1.2f, FinalSizeY = 1.6f, Duration = 1.6f }).With(scheduledPulse);

    protected Node DisagreeButton(string key) => Button(key, () => answer = false).MinWidth(280).Height(74);

    protected sealed override Node Layout() =>
        Layers(Sheet().Fill(Insets.Symmetric(340, 72))).Background(Theme.Ground.WithAlpha(0.85f));

    Node Sheet() => Column(0,
            Scroll(out scrollRect, Page()).Grow(),
            Divider(),
            Row(Theme.Gap, Buttons()).Justify(Align.Center).Pad(Theme.WideGap, 32))
        .OnPanel(Theme.DialogColor);

    Node Page() => Layers(Label(out text, Theme.Paragraph.Rich.Aligned(TextAlignment.UpperLeft))).Pad(72, 56);
}
