namespace Nivora.Ui.Overlays;

/// <summary>
/// The modal box: a message, perhaps a progress bar, and up to two buttons, each of which by default closes it.
/// </summary>
public partial class Dialog : Component, IUpdate
{
    /// <summary>Raised every frame while the dialog is open.</summary>
    public readonly Event<Dialog> onUpdate = new();

    public bool IsOpened { get; private set; }
    public Action<Dialog> OnPositiveButtonClicked { get; set; } = dialog => dialog.Close();
    public Action<Dialog> OnNegativeButtonClicked { get; set; } = dialog => dialog.Close();

    /// <summary>Shown as plain text.</summary>
    public string Message
    {
        get => messageText.Text;
        set => messageText.Text = value;
    }

    public bool UseProgress
    {
        get => progressBar.Node.Active;
        set
        {
            progressBar.Node.Active = value;
            Progress = 0;
        }
    }

    public float Progress
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            progressBar.TweenTo(field);
        }
    }

    public bool UsePositiveButton
    {
        get => positiveButton.Active;
        set => ShowButton(positiveButton, value);
    }

    public bool UseNegativeButton
    {
        get => negativeButton.Active;
        set => ShowButton(negativeButton, value);
    }

    protected bool IsPositiveButtonSpinning
    {
        set => positiveButton.Get<SpinnerButton>()!.IsSpinning = value;
    }

    /// <summary>A closed dialog with only its positive button, to be set up and opened.</summary>
    public static Dialog Instantiate()
    {
        var dialog = Instantiate(new Dialog());
        dialog.Message = "Hello world!";
        return dialog;
    }

    /// <summary>Puts a dialog of a richer kind into the scene, closed.</summary>
    public static T Instantiate<T>(T dialog) where T : Dialog =>
        (DialogObjectProvider.Instance ?? throw new InvalidOperationException("This scene has no dialogs")).Node.AddChild(dialog);

    public static void PromptAlert(string message, Action? onPositive = null) => Show(message, ThenClose(onPositive));

    public static void Prompt(string message, Action? onPositive = null, Action? onNegative = null) =>
        Show(message, ThenClose(onPositive), ThenClose(onNegative));

    /// <summary>Stays until its scene ends. It has a button only if that has something to do.</summary>
    public static void PromptUnclosable(string message, Action? onPositive = null) =>
        Show(message, onPositive == null ? null : _ => onPositive());

    /// <summary>Reports why a screen cannot be shown; its button returns to the previous one.</summary>
    public static void PromptGoBack(string message) => PromptAlert(message, () => GoBackWhenIdle().Forget());

    public virtual void Open()
    {
        if (IsOpened)
            return;

        IsOpened = true;
        Context.SetMajorCanvasBlockRaycasts(false);
        transitionElement.Enter();
        boxTransition.Enter();
    }

    public virtual void Close(bool willDestroy = true)
    {
        if (!IsOpened)
            return;

        IsOpened = Node.Get<CanvasGroup>()!.BlocksInput = false;
        Context.SetMajorCanvasBlockRaycasts(true);
        transitionElement.Leave(onComplete: willDestroy ? Node.Destroy : null);
        boxTransition.Leave();
    }

    public virtual void Update()
    {
        if (IsOpened)
            onUpdate.Invoke(this);
    }

    protected override void Awake()
    {
        base.Awake();
        App.Current.Input.Keyboard.KeyDown.AddListener(OnKeyDown);
    }

    /// <summary>
    /// Escape answers the dialog on top as its cancel button would, or its only one; Return as its default button, the
    /// positive one, or its only one. One with neither stays.
    /// </summary>
    void OnKeyDown(Key key)
    {
        if (key is not (Key.Escape or Key.Enter) || !IsOpened || !IsOnTop() || !(UsePositiveButton || UseNegativeButton))
            return;

        var isNegative = key == Key.Escape ? UseNegativeButton : !UsePositiveButton;
        if (EscapePress.Take())
            (isNegative ? OnNegativeButtonClicked : OnPositiveButtonClicked)(this);
    }

    bool IsOnTop()
    {
        var siblings = Node.Parent?.Children ?? [];
        for (var index = siblings.Count - 1; index >= 0; index--)
        {
            if (siblings[index].Get<Dialog>() is { IsOpened: true } open)
                return open == this;
        }

        return false;
    }

    static void Show(string message, Action<Dialog>? onPositive, Action<Dialog>? onNegative = null)
    {
        var dialog = Instantiate();
        dialog.Message = message;
        dialog.UsePositiveButton = onPositive != null;
        dialog.UseNegativeButton = onNegative != null;
        if (onPositive != null)
            dialog.OnPositiveButtonClicked = onPositive;
        if (onNegative != null)
            dialog.OnNegativeButtonClicked = onNegative;
        dialog.Open();
    }

    // Closed even if the action fails: nothing else would ever give the input back.
    static Action<Dialog> ThenClose(Action? action) => dialog =>
    {
        if (action != null)
            Log.Guard(action);
        dialog.Close();
    };

    static async Task GoBackWhenIdle()
    {
        var screens = Context.ScreenManager;
        await Wait.Until(() => !screens.IsChangingScreen, screens.Lifetime);
        screens.GoBack();
    }

    void ShowButton(Node button, bool shown)
    {
        button.Active = shown;
        buttons.Active = positiveButton.Active || negativeButton.Active;
    }
}
