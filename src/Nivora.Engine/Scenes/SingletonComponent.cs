namespace Nivora.Engine.Scenes;

/// <summary>A component of which a scene has one. A second one takes over only once the first is gone.</summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    /// <summary>The registered one, else the first on an active node, else null.</summary>
    public static T? Instance
    {
        get
        {
            var app = App.Current;
            var slot = app.State<Slot>();
            return slot.Holder.Exists() ? slot.Holder : slot.Holder = app.Scenes.Find<T>();
        }
    }

    /// <summary>The registered one, without searching the scene if there is none.</summary>
    internal static T? Awoken => App.Current.State<Slot>().Holder;

    protected override void Awake()
    {
        var slot = App.Current.State<Slot>();
        if (!slot.Holder.Exists())
            slot.Holder = (T)this;
    }

    protected override void OnDestroy()
    {
        var slot = App.Current.State<Slot>();
        if (slot.Holder == this)
            slot.Holder = null;
    }

    sealed class Slot
    {
        public T? Holder { get; set; }
    }
}
