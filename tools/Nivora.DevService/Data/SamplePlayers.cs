/*
 * Creates the players in two steps that must run in order. Create derives rating and play count
 * from a name's place in the list; GiveHistory runs at the end of World's constructor, because it
 * reads the catalogue, the tiers and the demo account.
 */
namespace Nivora.DevService.Data;

static class SamplePlayers
{
    /// <summary>Owns the levels that ship with the game.</summary>
    public const string Official = "nivora";

    /// <summary>Best first. The demo account stands far enough down for its rows to differ from the top ten.</summary>
    static readonly string[] Names = $"""
        aurelia kitsune_9 hexbeat morningglory tapioca zephyrine nocturne-k pixelmoth sora_iro quaver lumen fermata
        wolfsbane ottava mochi-mochi glissando vesper arpeggia north_star tinyrobot cadenza harukaze inkwell rubato
        solstice bluejay88 marimba echo-echo peppermint staccato yuzu driftwood polaris neon_koi allegra thistle
        {GameService.UserName} cobalt ritardando snowdrop kumo fizzle lantern_cat andante wren moonbun tremolo pebble
        saffron offbeat juniper dandelion minuet firefly_7 clover sleepyowl tambourine paperplane biscuit nimbus
        acorn lullaby sprout metronome the-longest-name {Official}
        """.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Each place costs 0.17 and the roll at most 0.15, so ratings keep the order of the names. The
    /// demo account, at place 36, gets 9.63 to 9.78.
    /// </summary>
    public static List<Player> Create() =>
    [
        .. Names.Select((name, place) => new Player(name)
        {
            Rating = Math.Round(15.9 - place * 0.17 - new Dice(name).Between(0, 0.15), 2),
            RankedPlays = (Names.Length - place) * 23 + new Dice(name).Next(200),
        }),
    ];

    /// <summary>Gives each player the experience, tiers, badges and belongings that fit their rating.</summary>
    public static void GiveHistory(World world)
    {
        foreach (var player in world.Players)
        {
            // One Dice serves all the steps, so adding or moving a roll changes the later ones.
            var dice = new Dice(player.Uid);
            var isDemo = player == world.Demo;
            player.Gain(player.RankedPlays * 12, Character.Mireth.Id);
            player.Experience *= 7;
            player.Characters.Add(Character.Orlanne);
            // Picked before MirethLantern is added, so this step does not offer it.
            player.Character = isDemo ? Character.Mireth : dice.Pick(player.Characters);
            player.Characters.Add(Character.MirethLantern);
            player.Library.AddRange(world.Catalogue.Granted);
            player.Badges.AddRange(Badge.Past.Take(isDemo ? Badge.Past.Length : dice.Next(Badge.Past.Length)));
            // A rating of 9.7 gives 4 - 2 = 2 tiers, and 15.8 gives 5, so the sixth starts without
            // completions. Take treats a negative count as none.
            foreach (var tier in world.Tiers.Take((int)(player.Rating / 2) - 2))
                player.Completions[tier] = Math.Round(dice.Between(1.1, 1.99), 4);
        }
    }
}
