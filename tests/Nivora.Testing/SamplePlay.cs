/*
 * Builds a finished GameState without running a game: the state is told to expect one note, that
 * one note is judged Perfect, and only then is the play completed.
 */
using Nivora.Gameplay;
using Nivora.Gameplay.Charts;
using Nivora.Gameplay.Scoring;
using Nivora.Gameplay.Tiers;
using Nivora.Levels;

namespace Nivora.Testing;

public static class SamplePlay
{
    extension(GameState)
    {
        /// <summary>A completed, flawless play of one note.</summary>
        public static GameState Sample(GameMode mode, Level level, Difficulty difficulty, TierState? tier = null)
        {
            var state = new GameState(mode, level, difficulty, noteCount: 1, mods: [], tier);
            state.Judge(new ChartModel.Note(), new JudgeData(NoteGrade.Perfect));
            state.OnComplete();
            return state;
        }
    }
}
