/*
 * Feeds changed JSON answers to the game's own reader and, for some, to the code that takes the
 * record. The first case fetches the answers and keeps each with a Read function bound to its
 * record type. Each case then changes one of them, writes it down and reads it.
 */
using System.Text;
using Nivora.Adventure.Characters;
using Nivora.Adventure.Events;
using Nivora.Benchmarks.Fuzz.Mutation;
using Nivora.Gameplay.Tiers;
using Nivora.Levels;
using Nivora.Levels.Online;

namespace Nivora.Benchmarks.Fuzz.Targets;

/// <summary>The service's answers, as far as the records that they become. <see cref="OnlineScreenTarget"/> shows them.</summary>
sealed class AnswerTarget() : FuzzTarget("answer", 9_100)
{
    (byte[] Answer, Action<string> Read)[]? samples;

    protected override TestApp StartGame() => TestApp.SignedIn();

    protected override void Feed(Random random)
    {
        // Starts the game if a fault has ended the last one. The samples outlive it, so fetching
        // them would not start it again.
        _ = Game;
        samples ??=
        [
            Fetch<List<OnlineLevel>>($"/levels?limit=2", levels => levels.ForEach(level => level.ToLevel(LevelType.User))),
            Fetch<List<LibraryLevel>>($"/library"),
            Fetch<Profile>($"/profile/demo", Context.Database.SetProfile),
            Fetch<SeasonMeta>($"/seasons/alpha"),
            Fetch<List<CharacterMeta>>($"/characters/all"),
            Fetch<List<EventMeta>>($"/events"),
        ];
        var (answer, read) = random.Pick(samples);
        read(Encoding.UTF8.GetString(Keep(random.MutateJson(answer))));
    }

    (byte[], Action<string>) Fetch<T>(EscapedPath path, Action<T>? use = null) where T : class
    {
        return (Encoding.UTF8.GetBytes(Game.Await(Http.Send(Api.Request(path))).Text), Read);

        void Read(string text)
        {
            // An answer that gives no record simply ends the case.
            if (WireJson.TryRead<T>(text) is { } record)
                use?.Invoke(record);
        }
    }
}
