/*
 * Checks the transform maths through real objects in a host: conversion between local and world
 * space, reparenting, aiming and Euler angles. Positions and directions are compared through Near,
 * because rotations leave small rounding errors.
 */
using System.Numerics;

namespace Quillmoor.Engine.Tests.Core;

public sealed class TransformTests : EngineTestBase
{
    /// <summary>
    /// Accepts a distance below 0.0001 between the two points and prints both on failure.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Points_pass_through_a_rotated_scaled_parent_and_back()
    {
        var parent = Host.CreateObject("p").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = Host.CreateObject("c", parent).Transform;
        // The local offset (0, 0, 1) is doubled to (0, 0, 2), turned to (2, 0, 0) and moved by (1,
        // 2, 3), which gives (3, 2, 3).
        child.LocalPosition = new Vector3(0, 0, 1);

        // Turning 90 degrees about up takes forward (+Z) to right (+X).
        Near(new Vector3(3, 2, 3), child.Position);
        Near(Vector3.UnitX, child.Forward);
        Near(child.LocalPosition, parent.InverseTransformPoint(child.Position));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_by_default()
    {
        var parent = Host.CreateObject("p").Transform;
        parent.Position = new Vector3(5, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 45);
        var obj = Host.CreateObject("o").Transform;
        obj.Position = new Vector3(1, 1, 1);

        obj.SetParent(parent);

        Near(new Vector3(1, 1, 1), obj.Position);
        Assert.Same(parent.SceneObject.Scene, obj.SceneObject.Scene);
        // Once it has a parent, the object must leave the scene's root list.
        Assert.DoesNotContain(obj.SceneObject, Host.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target_with_up_kept_upward()
    {
        var t = Host.CreateObject("eye").Transform;
        t.Position = new Vector3(0, 0, -10);

        t.LookAt(new Vector3(10, 0, 0));

        // The target minus the eye is (10, 0, 10), so forward is halfway between +X and +Z.
        Near(Vector3.Normalize(new Vector3(10, 0, 10)), t.Forward);
        Assert.True(t.Up.Y > 0.99f);
    }

    [Theory]
    [InlineData(30, 0, 0)]
    [InlineData(0, 120, 0)]
    [InlineData(0, 0, 300)]
    [InlineData(10, 20, 30)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var t = Host.CreateObject("e").Transform;
        // Angles come back in the form they were set: 300 must return as 300, not as -60.
        t.LocalEulerAngles = new Vector3(x, y, z);

        Near(new Vector3(x, y, z), t.LocalEulerAngles);
    }

    [Fact]
    public void An_object_cannot_become_its_own_descendant()
    {
        var a = Host.CreateObject("a").Transform;
        var b = Host.CreateObject("b", a).Transform;

        // b is already a child of a, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
