using System.Runtime.CompilerServices;

namespace CookieCafe.Engine;

/// <summary>
/// Base of everything attached to a game object. Lifecycle: Awake when the object is first active,
/// OnEnable/OnDisable as it turns on and off, Start before its first Update, OnDestroy when removed.
/// Update and LateUpdate run only for types that override them.
/// </summary>
public abstract class Component
{
    public GameObject gameObject = null!;
    internal bool removed;
    internal bool awakened;
    internal bool started;
    internal bool startQueued;
    internal bool enabledFlag = true;
    internal bool isEnabledAndActive;
    internal ComponentKind kind;

    protected Component() => kind = ComponentKind.Of(GetType());

    public Transform transform => gameObject.transform;
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public bool IsDestroyed => removed || gameObject.destroyed;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (!awakened || removed) return;
            if (value && gameObject.activeInHierarchy) Enable();
            else if (!value && isEnabledAndActive) Disable();
        }
    }

    /// <summary>Enabled, awake and on an active object.</summary>
    public bool isActiveAndEnabled => isEnabledAndActive;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }

    /// <summary>Engine hooks for built-in components (registration with renderers, colliders, canvases).</summary>
    internal virtual void OnAttached() { }
    internal virtual void OnEngineEnable() { }
    internal virtual void OnEngineDisable() { }
    /// <summary>Called on a fresh copy made by Instantiate, before it wakes.</summary>
    internal virtual void OnCloned() { }
    /// <summary>Back to a fresh component's engine fields, for a pooled object made new.</summary>
    internal virtual void OnRevive() { }

    internal void Revive()
    {
        removed = false;
        awakened = false;
        started = false;
        startQueued = false;
        isEnabledAndActive = false;
        enabledFlag = true;
        OnRevive();
    }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    internal void WakeIfActive()
    {
        if (awakened || removed || !gameObject.activeInHierarchy) return;
        awakened = true;
        gameObject.world.Registry.Register(this);
        try { Awake(); } catch (Exception e) { Report(nameof(Awake), e); }
        if (!removed && enabledFlag && gameObject.activeInHierarchy && !isEnabledAndActive) Enable();
    }

    internal void BecameActive()
    {
        if (awakened && enabledFlag && !isEnabledAndActive && !removed) Enable();
    }

    internal void BecameInactive()
    {
        if (isEnabledAndActive) Disable();
    }

    void Enable()
    {
        isEnabledAndActive = true;
        OnEngineEnable();
        try { OnEnable(); } catch (Exception e) { Report(nameof(OnEnable), e); }
        if (!started && !removed) gameObject.world.Registry.QueueStart(this);
    }

    void Disable()
    {
        isEnabledAndActive = false;
        // Routines belong to an active object; turning it off ends them.
        gameObject.world.Scheduler.StopAll(this);
        OnEngineDisable();
        try { OnDisable(); } catch (Exception e) { Report(nameof(OnDisable), e); }
    }

    internal void Teardown(bool wasActive)
    {
        if (removed) return;
        if (isEnabledAndActive) Disable();
        gameObject.world.Scheduler.StopAll(this);
        if (awakened) { try { OnDestroy(); } catch (Exception e) { Report(nameof(OnDestroy), e); } }
        removed = true;
        gameObject.world.Registry.MarkDirty();
    }

    internal void Remove()
    {
        Teardown(gameObject.activeInHierarchy);
        gameObject.components.Remove(this);
    }

    internal void InvokeStart() { started = true; Start(); }

    /// <summary>An exception in a lifecycle method is reported and the object goes on.</summary>
    void Report(string method, Exception e) => gameObject.world.ReportScriptError($"{GetType().Name}.{method} on {gameObject.name}", e);
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();

    // ---- timed routines ----

    /// <summary>Starts a timed routine; it runs at once up to its first wait. Its name defaults to the called method's name.</summary>
    public Routine? StartRoutine(IEnumerator<Wait> routine, [CallerArgumentExpression(nameof(routine))] string name = "")
    {
        if (IsDestroyed || !gameObject.activeInHierarchy)
        {
            gameObject.world.Log.Write($"Routine {Routine.NameOf(name)} not started: {gameObject.name} is inactive");
            return null;
        }
        return gameObject.world.Scheduler.Start(this, routine, Routine.NameOf(name));
    }

    public void StopRoutine(string name) => gameObject.world.Scheduler.Stop(this, name);
    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => gameObject.world.Scheduler.StopAll(this);
    public bool IsRoutineRunning(string name) => gameObject.world.Scheduler.IsRunning(this, name);
}
