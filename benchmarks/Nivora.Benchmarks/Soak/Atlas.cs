namespace Nivora.Benchmarks.Soak;

/// <summary>Where the monkey has been and where each control led, which draws it towards what it has seen least.</summary>
sealed class Atlas
{
    readonly Dictionary<string, int> visits = [];
    readonly Dictionary<string, (int Uses, string? LeadsTo)> controls = [];
    readonly HashSet<(string From, string To)> roads = [];
    (string Control, string From)? lastUse;

    /// <summary>Every kind of screen, overlay and dialog that the game has.</summary>
    static IEnumerable<string> AllPlaces => typeof(Screen).Assembly.GetTypes()
        .Where(type => !type.IsAbstract)
        .Where(type => type.IsAssignableTo(typeof(Screen)) || type.IsAssignableTo(typeof(Dialog)) || IsOverlay(type))
        .Select(type => type.Name);

    /// <summary>The active screen, then whatever lies over it.</summary>
    public static List<string> Here() =>
    [
        ScreenManager.Instance?.ActiveScreen?.GetType().Name ?? "",
        .. App.Current.Scenes.Active.Children.SelectMany(node => node.Components.ToArray()).Where(IsShownOverlay)
            .Concat(DialogObjectProvider.Instance?.Node.GetAllInChildren<Dialog>().Where(dialog => dialog.IsOpened) ?? [])
            .Select(layer => layer.GetType().Name),
    ];

    public void Visit()
    {
        var here = Here();
        foreach (var place in here)
            visits[Key(place, IsSignedIn)] = Visits(place, IsSignedIn) + 1;
        if (lastUse is not var (control, from) || here[^1] == from || here[^1] is "" or nameof(SpinnerOverlay))
            return;

        controls[control] = controls[control] with { LeadsTo = here[^1] };
        roads.Add((from, here[^1]));
        lastUse = null;
    }

    /// <summary>Whatever place comes next is put down to this control.</summary>
    public void NoteUse(Control control)
    {
        var (uses, leadsTo) = controls.GetValueOrDefault(control.Name);
        controls[control.Name] = (uses + 1, leadsTo);
        lastUse = (control.Name, Here()[^1]);
    }

    /// <summary>Untried controls draw, and so do those that lead towards a seldom seen place or start something.</summary>
    public double Appeal(Control control)
    {
        var (uses, leadsTo) = controls.GetValueOrDefault(control.Name);
        var promise = leadsTo == null ? 0 : Promise(leadsTo, steps: 2);
        return 0.01 + 1.0 / (1 + uses * uses) + (control.IsStartButton ? 0.3 : 0) + promise;
    }

    public bool HasSeen(string place) => Visits(place, true) + Visits(place, false) > 0;

    /// <summary>From 1 for a place that it has not seen, down towards 0.</summary>
    public double Novelty(string place) => 1 / (1 + Math.Pow(Visits(place, IsSignedIn) / 60.0, 2));

    public override string ToString() => string.Join('\n', AllPlaces.Order()
        .Select(place => $"{place,-36}{Visits(place, true),10}{Visits(place, false),12}")
        .Prepend($"{$"Acts, on {controls.Count} controls",-36}{"signed in",10}{"signed out",12}"));

    static bool IsSignedIn => Context.OnlinePlayer.IsAuthenticated;

    static bool IsOverlay(Type? type) => type != null && (type.Name == typeof(Overlay<>).Name || IsOverlay(type.BaseType));

    static bool IsShownOverlay(Component component) =>
        IsOverlay(component.GetType()) && component.Node.Get<CanvasGroup>()!.BlocksInput;

    static string Key(string place, bool isSignedIn) => $"{place} {isSignedIn}";

    double Promise(string place, int steps) => roads.Where(road => steps > 0 && road.From == place)
        .Select(road => 0.3 * Promise(road.To, steps - 1)).Append(Novelty(place)).Max();

    int Visits(string place, bool isSignedIn) => visits.GetValueOrDefault(Key(place, isSignedIn));
}
