namespace Nivora.Screens.Notices;

/// <summary>Asks the player to agree to the terms of service or the copyright policy.</summary>
public sealed class TermsOverlay : NoticeOverlay<TermsOverlay>
{
    /// <summary>Ends with true if the player agreed.</summary>
    public static Task<bool> Show(string text) => InScene.Ask(text);

    protected override Node[] Buttons() => [DisagreeButton("TERMS_DISAGREE"), AgreeButton("TERMS_AGREE")];
}
