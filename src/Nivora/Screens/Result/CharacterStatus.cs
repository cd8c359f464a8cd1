using Nivora.Screens.Account;

namespace Nivora.Screens.Result;

/// <summary>The selected character's level and experience, with what the play added. Hidden until both are known.</summary>
public sealed class CharacterStatus : Component
{
    TransitionElement transition = null!;
    TextLabel nameText = null!;
    TextLabel levelText = null!;
    TextLabel expText = null!;

    public async Task FetchCharacterExp(CancellationToken cancellation)
    {
        var characters = Context.CharacterManager;
        var isStandIn = characters.FindSelectedCharacterMeta()?.IsStandIn == true;
        var (name, before) = await characters.FetchSelectedCharacterExp(useLocal: true);
        var (_, after) = await characters.FetchSelectedCharacterExp();
        if (cancellation.IsCancellationRequested || before == null || after == null)
            return;

        // The shipped record's experience is not the player's: all of the service's would pass for this play's gain.
        if (isStandIn)
            before = after;

        nameText.Text = name ?? StandingFormat.Unknown;
        levelText.Text = StandingFormat.Level(after, before);
        expText.Text = StandingFormat.Exp(after, before);
        transition.Enter();
    }

    protected override void Build() => Node.With(new RowLayout { Gap = Theme.Gap })
        .AddChildren(
            Symbol(Icon.Sparkles, Theme.SmallIconSize, Theme.Mint),
            Label(out nameText, Theme.Strong).MaxWidth(400),
            Label(out levelText, Theme.Body.Rich),
            Label(out expText, Theme.Body.Rich))
        .EntersOnRequest(out transition, Transition.Left);
}
