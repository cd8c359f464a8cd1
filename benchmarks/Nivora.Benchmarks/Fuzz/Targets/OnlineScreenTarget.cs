using System.Text;
using Nivora.Benchmarks.Fuzz.Mutation;
using Nivora.Benchmarks.Soak;

namespace Nivora.Benchmarks.Fuzz.Targets;

/// <summary>The monkey goes through the game until it has been given one more mutated answer, and then on for a while.</summary>
sealed class OnlineScreenTarget() : FuzzTarget("online", 900)
{
    const int MostActs = 200;

    Monkey? monkey;

    protected override TestApp StartGame()
    {
        var game = TestApp.SignedIn();
        monkey = new Monkey(game, new Random(Evidence.Sum(letter => letter) + Chance.Seed), Errors);
        return game;
    }

    protected override void Feed(Random random)
    {
        var answers = 0;
        using var fault = Game.Service.Faults.Rewrite("/*", (request, answer) =>
        {
            lock (random)
            {
                // Some stay sound, or the game would seldom get as far as its later requests.
                if (random.OneIn(2))
                    return answer;

                answer = random.OneIn(5) ? random.MutateJson(answer) : random.MutateValues(answer);
                File.AppendAllText(Evidence, $"{request}\n{Encoding.UTF8.GetString(answer)}\n");
                answers++;
                return answer;
            }
        });
        for (var acts = 0; acts < MostActs && answers == 0; acts++)
            monkey!.Act();
        Game.Glance(seconds: 1);
    }
}
