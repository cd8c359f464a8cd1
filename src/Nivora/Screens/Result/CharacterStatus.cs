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
        var (name, before) = await Context.CharacterManager.FetchSelectedCharacterExp(useLocal: true);
        var (_, after) = await Context.CharacterManager.FetchSelectedCharacterExp();
        if (cancellation.IsCancellationRequested || before == null || after == null)
            return;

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
