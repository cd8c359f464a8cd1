namespace Nivora.Benchmarks.Soak;

/// <summary>Where the monkey has been and where each control led, which draws it towards what it has seen least.</summary>
sealed class Atlas
{
    readonly Dictionary<string, int> visits = [];
    readonly Dictionary<string, (int Uses, string? LeadsTo)> controls = [];

    /// <summary>Every kind of screen, overlay and dialog that the game has.</summary>
    static IEnumerable<string> AllPlaces => typeof(Screen).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && (type.IsAssignableTo(typeof(Screen)) || type.IsAssignableTo(typeof(Dialog)) || IsOverlay(type)))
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
        foreach (var place in Here()) visits[Key(place, IsSignedIn)] = Visits(place, IsSignedIn) + 1;
    }

    public void Learn(Control control, string from)
    {
        var (uses, leadsTo) = controls.GetValueOrDefault(control.Name);
        controls[control.Name] = (uses + 1, Here()[^1] is var to && to != from ? to : leadsTo);
    }

    public double Appeal(Control control)
    {
        var (uses, leadsTo) = controls.GetValueOrDefault(control.Name);
        return 0.02 + 1.0 / (1 + uses) + (leadsTo == null ? 0 : 0.05 + 30.0 / (30 + Visits(leadsTo, IsSignedIn)));
    }

    public override string ToString() => string.Join('\n', AllPlaces.Order()
        .Select(place => $"{place,-36}{Visits(place, true),10}{Visits(place, false),12}")
        .Prepend($"{$"Acts, on {controls.Count} controls",-36}{"signed in",10}{"signed out",12}"));

    static bool IsSignedIn => Context.OnlinePlayer.IsAuthenticated;

    static bool IsOverlay(Type? type) => type != null && (type.Name == typeof(Overlay<>).Name || IsOverlay(type.BaseType));

    static bool IsShownOverlay(Component component) => IsOverlay(component.GetType()) && component.Node.Get<CanvasGroup>()!.BlocksInput;

    static string Key(string place, bool isSignedIn) => $"{place} {isSignedIn}";

    int Visits(string place, bool isSignedIn) => visits.GetValueOrDefault(Key(place, isSignedIn));
}
