namespace Nivora.Ui.Screens;

/// <summary>Owns a scene's screens, builds each at first use, changes between them and keeps the history.</summary>
public sealed partial class ScreenManager : SingletonComponent<ScreenManager>
{
    readonly Dictionary<string, Func<Screen>> templates = [];
    readonly List<Screen> createdScreens = [];
    readonly List<ScreenChangeListener> screenChangeListeners = [];

    /// <summary>Its top is the last screen that was added, which is not always the active one.</summary>
    public Stack<Intent> History { get; set; } = [];

    public string? ActiveScreenId => ActiveScreen?.GetId();
    public Screen? ActiveScreen { get; private set; }
    public string? ChangingToScreenId { get; private set; }

    /// <summary>While true, every further change is refused.</summary>
    public bool IsChangingScreen => ChangingToScreenId != null;

    /// <summary>
    /// Adds a kind of screen to the scene under its id, in place of any other with that id. It is not built before it is
    /// needed: a start builds only the screens that it shows.
    /// </summary>
    public ScreenManager With<T>(string id) where T : Screen, new() => With(id, () => new T());

    /// <inheritdoc cref="With{T}"/>
    public ScreenManager With(string id, Func<Screen> template)
    {
        templates[id] = template;
        return this;
    }

    /// <summary>The top of the history, unless that is all there is.</summary>
    public Intent? PeekHistory() => History.Count < 2 ? null : History.Peek();

    /// <summary>
    /// Takes the current screen off the history and gives the one before it; with none before it, does nothing.
    /// </summary>
    public Intent? PopAndPeekHistory()
    {
        if (History.Count < 2)
            return null;

        History.Pop();
        return History.Peek();
    }

    /// <summary>Returns to the previous screen. The history stays as it is if there is none or a change is running.</summary>
    public bool GoBack(ScreenTransition transition = ScreenTransition.Out, float duration = DefaultDuration)
    {
        if (IsChangingScreen || PopAndPeekHistory() is not { } previous)
            return false;

        ChangeScreen(previous, transition, duration, addTargetScreenToHistory: false);
        return true;
    }

    /// <summary>Whether the scene has a screen of this id, built yet or not.</summary>
    public bool HasScreen(string id) => templates.ContainsKey(id);

    /// <summary>Builds a screen. It stays hidden until a change leads to it.</summary>
    public Screen CreateScreen(string id)
    {
        if (!templates.TryGetValue(id, out var template))
            throw new ArgumentException($"Screen {id} does not exist");

        var screen = template();
        if (screen.GetId() != id)
            throw new InvalidOperationException($"The screen {screen.GetId()} was added as {id}");

        screen.Canvas.Enabled = false;
        Node.AddChild(screen);
        createdScreens.Add(screen);
        AddHandler(screen);
        return screen;
    }

    public void DestroyScreen(string id)
    {
        if (Created(id) is not { } screen)
            return;

        createdScreens.Remove(screen);
        if (ActiveScreen == screen)
            ActiveScreen = null;
        screen.State = ScreenState.Destroyed;
        screen.Node.Destroy();
    }

    /// <summary>Registers a listener once. A component is dropped when it is destroyed.</summary>
    public void AddHandler(ScreenChangeListener listener)
    {
        if (!screenChangeListeners.Contains(listener))
            screenChangeListeners.Add(listener);
    }

    protected override void Build() => Node.GetOrAdd<Canvas>();

    Screen? Created(string id) => createdScreens.Find(screen => screen.GetId() == id);

    void Notify(Action<ScreenChangeListener> notify)
    {
        screenChangeListeners.RemoveAll(listener => listener is ILifetime { IsAlive: false });
        foreach (var listener in screenChangeListeners.ToArray())
            notify(listener);
    }
}
