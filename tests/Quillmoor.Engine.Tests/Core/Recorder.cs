/*
 * Gives lifecycle tests a component whose hooks each append an entry such as "a.update" to a
 * journal that several recorders can share, so order across objects shows up in one list.
 */
using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.Tests.Core;

/// <summary>Writes every hook it receives, tagged with its object's name, into a shared journal.</summary>
public sealed class Recorder : Component
{
    public List<string> Journal { get; set; } = [];

    public Action<Recorder>? OnUpdateAction { get; set; }

    private void Note(string hook) => Journal.Add($"{SceneObject.Name}.{hook}");

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnUpdate()
    {
        Note("update");
        // Runs after the update entry is written, so hooks the action triggers at once, such as
        // those of an immediate destruction, appear after it.
        OnUpdateAction?.Invoke(this);
    }

    protected override void OnLateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");
}
