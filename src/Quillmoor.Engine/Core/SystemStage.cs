namespace Quillmoor.Engine.Core;

/// <summary>Where in the frame an engine-wide system runs.</summary>
public enum SystemStage
{
    /// <summary>Right after input becomes current, before any component hook (pointer events).</summary>
    AfterInput,

    /// <summary>After the late updates (audio mixing, particle simulation).</summary>
    AfterLateUpdate,
}
