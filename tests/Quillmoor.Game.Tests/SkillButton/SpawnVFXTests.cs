/*
 * Checks that a skill's visual effects are created as children of named scene points and destroyed
 * when the skill ends. Effects made on applying and those made when garbage spawns share one
 * point, so the test tells them apart by child count: the skill tracks and removes the first kind,
 * and the second kind stays.
 */
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Templates;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.GameManagement;
using Quillmoor.SkillManagement;
using Quillmoor.Transforms.TransformPoints;

namespace Quillmoor.Game.Tests.SkillButton;

public sealed class SpawnVFXTests : StoredGameTestBase
{
    private static readonly ObjectTemplate Spark = new("Spark", _ => { });

    /// <summary>
    /// Effect configs refer to the point by this name; the layer is set so that the test can see it
    /// passed on to the effects.
    /// </summary>
    private SceneObject Point(string name, int layer)
    {
        var point = Host.CreateObject(name);
        point.Layer = layer;
        point.AddComponent<TransformPoint>(p => p.SetName(name));
        point.AddComponent<TransformPointsLoader>();
        return point;
    }

    [Fact]
    public void A_missing_point_is_warned_about_the_others_are_made_and_removal_destroys_only_those()
    {
        var table = new GameTable(Host);
        var sky = Point("Sky", layer: 5);
        // The unknown point stands between two good ones, so two effects and one warning prove
        // that a miss does not end the loop.
        table.Skill.SkillVFXConfig.OnSkillApply = [new VFXConfig("Sky", Spark), new VFXConfig("Nowhere", Spark), new VFXConfig("Sky", Spark)];
        table.Skill.SkillVFXConfig.OnGarbageSpawned = [new VFXConfig("Sky", Spark)];
        table.StartAndPlay();
        DependencyManager.Require<DevTool>().AddGameScore(50);

        table.Manager.skill!.Apply();

        Assert.Single(LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message == "Nowhere doesn't exist");
        var applying = Assert.IsType<Skill.SkillStateApplying>(table.Manager.skill.state);
        var vfx = Assert.Single(applying.skillEffects.OfType<SpawnVFX>());
        Assert.Equal(2, vfx.effects.Count);
        Assert.All(vfx.effects, e => Assert.Equal(5, e.Layer));

        table.Hit();
        table.StepUntil(() => table.PieceWaiting);
        // Two children are the effects made on applying; the rest came with the new piece.
        var spawned = sky.Transform.ChildCount - 2;
        Assert.True(spawned >= 1);

        // 6 s outlasts the skill. Nothing is thrown meanwhile, so no further piece adds a child
        // and the count must fall by exactly two.
        Step((int)(6f / Frame));
        Assert.IsNotType<Skill.SkillStateApplying>(table.Manager.skill.state);
        Assert.Empty(vfx.effects);
        Assert.Equal(spawned, sky.Transform.ChildCount);
    }
}
