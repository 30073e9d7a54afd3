namespace Quillmoor.Engine.Core;

/// <summary>Where a component is in its life; every transition is checked so no hook runs twice or out of order.</summary>
public enum LifeStage
{
    /// <summary>Attached, its created hook not yet run (inside a construction batch).</summary>
    Attached,

    /// <summary>Created hook has run; waiting for its first frame.</summary>
    Created,

    /// <summary>First-frame hook has run; updated every frame while active and enabled.</summary>
    Started,

    Destroyed,
}
