using Nivora.Adventure.Characters;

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
        if (cancellation.IsCancellationRequested || before == null || after == null) return;

        nameText.Text = name ?? "???";
        levelText.Text = LevelLine(before, after);
        expText.Text = ExpLine(before, after);
        transition.Enter();
    }

    protected override void Build() => Node.With(new RowLayout { Gap = Theme.Gap })
        .AddChildren(
            Symbol(Icon.Sparkles, Theme.SmallIconSize, Theme.Mint),
            Label(out nameText, Theme.Strong).MaxWidth(400),
            Label(out levelText, Theme.Body.Rich),
            Label(out expText, Theme.Body.Rich))
        .EntersOnRequest(out transition, Transition.Left);

    static string LevelLine(CharacterMeta.ExpData before, CharacterMeta.ExpData after)
    {
        var line = $"{"PROFILE_WIDGET_LEVEL".Get()} {after.CurrentLevel}";
        return after.CurrentLevel > before.CurrentLevel ? $"{line} {Gain(after.CurrentLevel - before.CurrentLevel)}" : line;
    }

    static string ExpLine(CharacterMeta.ExpData before, CharacterMeta.ExpData after)
    {
        var gained = after.TotalExp - before.TotalExp;
        var gain = gained > 1e-6f ? $" {Gain((int)MathF.Round(gained))} " : "";
        return $"{"PROFILE_WIDGET_EXP".Get()} {(int)after.TotalExp}{gain}/{(int)after.NextLevelExp}";
    }

    static string Gain(int amount) => $"<color=#9BC53D>(+{amount})</color>";
}
