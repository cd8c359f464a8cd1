/*
 * Celebrates a completed play whose score equals FullScore; the base class runs the animation.
 */
namespace Nivora.Gameplay.Hud;

sealed class AllPerfectSplash(Game game) : Splash(game, "GAME_ALL_PERFECT", "LevelMax", ScoreGrade.MAX.GetGradient())
{
    protected override bool IsEarned => Game.State.Score == ScoreGrades.FullScore;
    protected override string Caption => $"{ScoreGrades.FullScore}";
}
