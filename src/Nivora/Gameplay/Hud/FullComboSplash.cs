/*
 * Celebrates an unbroken combo below FullScore, so it never shows together with AllPerfectSplash.
 */
namespace Nivora.Gameplay.Hud;

sealed class FullComboSplash(Game game) : Splash(game, "GAME_FULL_COMBO", "LevelFullCombo", Theme.Accent)
{
    protected override bool IsEarned => Game.State.Combo == Game.State.NoteCount && Game.State.Score < ScoreGrades.FullScore;
    protected override string Caption => $"{Game.State.Combo}x";
}
