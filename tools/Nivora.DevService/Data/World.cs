/*
 * Builds and holds the state that the endpoints share. The constructor's order matters: Now needs
 * Options, Demo is found among Players, Tiers and Events draw on the Catalogue, and GiveHistory
 * comes last because it uses all of these but the events. Wire, Catalogue, Rankings and Quests
 * receive a World that is still being built, so their constructors may read only what is set
 * before them.
 */
using Nivora.DevService.Endpoints;

namespace Nivora.DevService.Data;

/// <summary>Everything that one running service knows.</summary>
sealed class World
{
    public World(ServiceOptions options)
    {
        Options = options;
        Started = Now;
        Guard = new Guard(options.Now);
        Wire = new Wire(this);
        Players = SamplePlayers.Create();
        // Single throws unless exactly one sample player bears the demo account's name.
        Demo = Players.Single(player => player.Uid == GameService.UserName);
        Demo.Password = options.Password;
        Catalogue = new Catalogue(this);
        Tiers = SampleTiers.Create(Catalogue);
        Events = Event.CreateSamples(Catalogue, Started);
        Rankings = new Rankings(this);
        Quests = new Quests(this);
        SamplePlayers.GiveHistory(this);
    }

    public ServiceOptions Options { get; }
    public DateTimeOffset Started { get; }
    public DateTimeOffset Now => Options.Now().ToUniversalTime();

    /// <summary>Known once the server listens.</summary>
    public string Url { get; set; } = "";

    public Guard Guard { get; }
    public Wire Wire { get; }
    public List<Player> Players { get; }
    public Player Demo { get; }
    public Catalogue Catalogue { get; }
    public List<Tier> Tiers { get; }
    public List<Event> Events { get; }
    public Rankings Rankings { get; }
    public Quests Quests { get; }

    /// <summary>By user name or by id.</summary>
    public Player? FindPlayer(string name) => Players.Find(player => player.Uid == name || player.Id == name);
}
