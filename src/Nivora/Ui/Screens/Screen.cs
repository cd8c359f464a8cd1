namespace Nivora.Ui.Screens;

/// <summary>
/// A full page. The manager sets its state; it turns that into callbacks and events, loads its payload and renders it.
/// An override of a callback calls the base.
/// </summary>
public abstract partial class Screen : Component, IUpdate, ScreenChangeListener
{
    CancellationTokenSource visit = new();
    int loads;

    public Canvas Canvas { get; } = new();
    public CanvasGroup CanvasGroup { get; } = new();

    /// <summary>What the screen was asked to show.</summary>
    public ScreenPayload? IntentPayload { get; set; }

    /// <summary>What the last load produced. Clear it to load again at the next activation.</summary>
    public ScreenPayload? LoadedPayload { get; set; }

    public bool Rendered { get; set; }

    /// <summary>Cancelled when the screen next becomes inactive or is destroyed.</summary>
    public CancellationToken UntilInactive => visit.Token;

    /// <summary>The screen is active and nothing has taken its input away.</summary>
    public bool TakesInput => State == ScreenState.Active && CanvasGroup.BlocksInput;

    public ScreenState State
    {
        get;
        set
        {
            var previous = field;
            if (previous == value)
                return;

            field = value;
            if (previous == ScreenState.Destroyed)
                OnScreenInitialized();

            if (value == ScreenState.Destroyed)
                OnScreenDestroyed();
            else if (value == ScreenState.Active)
                Activate();
            else if (previous == ScreenState.Active)
                OnScreenBecameInactive();
        }
    }

    public abstract string GetId();

    /// <summary>The payload for a change that brings none.</summary>
    public virtual ScreenPayload? GetDefaultPayload() => null;

    public virtual void SetBlockRaycasts(bool blockRaycasts) =>
        CanvasGroup.BlocksInput = CanvasGroup.Interactable = blockRaycasts;

    /// <summary>Starts a task that is cancelled when the screen becomes inactive.</summary>
    public void AddTask(Func<CancellationToken, Task> task) => task(UntilInactive).Forget();

    public virtual void OnScreenChangeStarted(Screen? from, Screen to)
    {
    }

    public virtual void OnScreenChangeFinished(Screen? from, Screen to)
    {
        if (from == this)
            OnScreenLeaveCompleted();
        else if (to == this)
            OnScreenEnterCompleted();
    }

    void IUpdate.Update()
    {
        if (State == ScreenState.Active)
            OnScreenUpdate();
    }

    /// <summary>Everything on the screen. It is stretched over the whole page.</summary>
    protected abstract Node Layout();

    protected sealed override void Build() => Node.Fill().With(Canvas).With(CanvasGroup).AddChildren(Layout().Fill());

    protected override void OnDestroy() => visit.Cancel();

    protected virtual void OnScreenInitialized()
    {
        Node.RebuildLayout();
        WireListeners();
        onScreenInitialized.Invoke();
    }

    protected virtual void OnScreenBecameActive() => ShowPayload().Forget();

    /// <summary>Fetches or derives what <see cref="IntentPayload"/> asks for, and resolves or rejects the promise.</summary>
    protected virtual void LoadPayload(ScreenLoadPromise promise) => promise.Resolve(IntentPayload);

    /// <summary>Fills the screen from <see cref="LoadedPayload"/>.</summary>
    protected virtual void Render()
    {
        Rendered = true;
        Log.Info($"{GetId()}: Rendered.");
    }

    /// <summary>Called at every activation, once the content is there.</summary>
    protected virtual void OnRendered() => onScreenRendered.Invoke();

    protected virtual void OnScreenPostActive() => onScreenPostActive.Invoke();

    protected virtual void OnScreenEnterCompleted() => onScreenEnterCompleted.Invoke();

    protected virtual void OnScreenUpdate() => onScreenUpdate.Invoke();

    protected virtual void OnScreenBecameInactive()
    {
        CanvasGroup.BlocksInput = false;
        onScreenBecameInactive.Invoke();
        var ended = visit;
        visit = new CancellationTokenSource();
        ended.Cancel();
    }

    protected virtual void OnScreenLeaveCompleted() => onScreenLeaveCompleted.Invoke();

    protected virtual void OnScreenDestroyed() => onScreenDestroyed.Invoke();

    void Activate()
    {
        WireListeners();
        OnScreenBecameActive();
        OnScreenPostActive();
    }

    async Task ShowPayload()
    {
        var load = ++loads;
        CanvasGroup.BlocksInput = true;
        onScreenBecameActive.Invoke();
        IntentPayload ??= GetDefaultPayload();

        if (ReferenceEquals(IntentPayload, LoadedPayload))
        {
            Log.Info($"{GetId()}: Loaded payload identical to intent payload. Skipping loading.");
        }
        else
        {
            LoadedPayload = null;
            var promise = new ScreenLoadPromise();
            LoadPayload(promise);
            await Wait.NextFrame(Lifetime);
            await Wait.Until(() => promise.IsDone || load != loads, Lifetime);
            if (load != loads)
                return;

            Log.Info($"{GetId()}: Loaded intent payload.");
            LoadedPayload = promise.Result;
            if (LoadedPayload == null)
                return;

            Rendered = false;
            if (State != ScreenState.Active)
                return;

            onScreenPayloadLoaded.Invoke();
        }

        if (!Rendered)
            Render();
        if (Rendered)
            OnRendered();
    }
}
