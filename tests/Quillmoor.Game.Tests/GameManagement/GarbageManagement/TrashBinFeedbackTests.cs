/*
 * Checks what a bin shows and plays when it is hit, missed, hinted at, swapped or returned.
 * SpawnBin puts a bin with its animator, sound, scale and effect behaviours on the table, taken
 * from the same TemplatePool that the tests later ask about the effects. A test then calls the bin
 * or one behaviour and reads the result from animator triggers, the shared audio source and the
 * active effect objects under the bin's anchors, which Count adds up by name.
 */
using System.Numerics;
using Quillmoor.Audio;
using Quillmoor.Configs;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Templates;
using Quillmoor.GameManagement.GarbageManagement;
using Quillmoor.Pooling;
using Quillmoor.Transforms;
using Quillmoor.Transforms.TransformPoints;

namespace Quillmoor.Tests.GameManagement.GarbageManagement;

public sealed class TrashBinFeedbackTests : GameTestBase
{
    private readonly GarbageConfig garbage;
    private readonly TemplatePool pool;
    /// <summary>
    /// 2205 samples at 22050 Hz make a tenth of a second of silence; the tests look at whether the
    /// source plays, not at what is heard.
    /// </summary>
    private readonly AudioClip clip = AudioClip.Create("beep", new float[2205], 1, 22050);
    private readonly ObjectTemplate hitVFX = new("Hit VFX", _ => { });
    private readonly ObjectTemplate oneLeftVFX = new("One Left VFX", _ => { });
    private readonly ObjectTemplate despawnVFX = new("Despawn VFX", _ => { });

    public TrashBinFeedbackTests()
    {
        garbage = DependencyManager.Require<GameConfig>().garbageConfig;
        garbage.hitVFX = hitVFX;
        garbage.oneLeftVFX = oneLeftVFX;
        garbage.trashBinDespawnVFX = despawnVFX;
        // Bins start without sounds. A test sets just the clip it is about, so a playing source
        // can be put down to that one event.
        garbage.onHitSFX = null;
        garbage.onMissSFX = null;
        garbage.trashBinDespawnSFX = null;
        pool = DependencyManager.Require<TemplatePool>();
    }

    private SFXController Sfx => DependencyManager.Require<SFXController>();

    /// <summary>
    /// Builds the bin, spawns it and steps one frame before handing it out. Without anchors the
    /// effect behaviour uses the bin's own transform in their place.
    /// </summary>
    private TrashBin SpawnBin(bool withAnchors = true)
    {
        var template = new ObjectTemplate("Bin", root =>
        {
            root.Host.CreateObject("Body", root.Transform);
            if (withAnchors)
            {
                foreach (var name in new[] { TrashBinVFXBehaviour.HEAD_ATTACH_POINT, TrashBinVFXBehaviour.HIT_ATTACH_POINT })
                {
                    root.Host.CreateObject(name, root.Transform).AddComponent<TransformPoint>(p => p.SetName(name));
                }

                root.AddComponent<TransformPointsLoader>();
            }

            root.AddComponent<Animator>(a => a.Controller = new AnimatorController
            {
                Parameters = [.. new[] { "Hit", "Miss", "Catch" }.Select(n => new AnimatorParameter { Name = n, Type = AnimatorParameterType.Trigger })],
            });
            // Keeps the scale animation from starting by itself, so that isPlaying in the swap
            // test comes from the swapper.
            root.AddComponent<TransformScaleProvider>(s => s.playOnAwake = false);
            root.AddComponent<TrashBin>(b => b.maxCapacity = 2);
            root.AddComponent<TrashBinAnimatorBehaviour>();
            root.AddComponent<TrashBinSFXBehaviour>();
            root.AddComponent<TrashBinScaleBehaviour>();
            root.AddComponent<TrashBinVFXBehaviour>();
        });
        var place = Host.CreateObject("Place");
        // Away from the origin, so an effect left at a default position would not pass for one
        // placed where the bin stood.
        place.Transform.Position = new Vector3(1f, 0f, 3f);
        var bin = pool.Spawn(template, place.Transform).GetComponent<TrashBin>()!;
        // With two slots the first hit leaves one free and the second fills the bin.
        bin.maxCapacity = 2;
        Host.Step(Frame);
        return bin;
    }

    /// <summary>
    /// Looks at direct children and skips inactive ones, so effects already returned to the pool do
    /// not count.
    /// </summary>
    private static int Count(Transform? anchor, string name) =>
        anchor!.Children.Count(c => c.SceneObject.Name == name && c.SceneObject.ActiveSelf);

    [Fact]
    public void A_miss_plays_its_trigger_and_sound_but_no_effect()
    {
        garbage.onMissSFX = clip;
        var bin = SpawnBin();
        var vfx = bin.GetComponent<TrashBinVFXBehaviour>()!;

        bin.OnMiss();

        Assert.True(bin.GetComponent<Animator>()!.GetTrigger("Miss"));
        Assert.True(Sfx.audioSource!.IsPlaying);
        Assert.Equal(0, Count(vfx.hit, hitVFX.Name));
    }

    [Fact]
    public void The_last_correct_piece_gives_hit_sound_and_effect_then_the_swap_sound_and_shrink_in_one_frame()
    {
        var bin = SpawnBin();
        var vfx = bin.GetComponent<TrashBinVFXBehaviour>()!;
        bin.OnHit();
        Assert.False(Sfx.audioSource!.IsPlaying);
        // Set after the first hit, so the sound checked below must come from the second one.
        garbage.onHitSFX = clip;

        bin.OnHit();
        Assert.True(bin.isFull);
        Assert.True(bin.GetComponent<Animator>()!.GetTrigger("Hit"));
        // One effect for each hit: no frame passes between the two, so the first is still there.
        Assert.Equal(2, Count(vfx.hit, hitVFX.Name));
        Assert.True(Sfx.audioSource.IsPlaying);

        // Silences the hit sound; otherwise the next IsPlaying check would pass without the
        // despawn clip.
        Sfx.audioSource.Stop();
        garbage.trashBinDespawnSFX = clip;

        // Creating the swapper is the whole action: its constructor already starts the sound and
        // the shrinking, so the result is not kept.
        new TrashBinSwapper(bin, 1f, checkForCurrentGarbage: false);
        var scale = bin.GetComponent<TransformScaleProvider>()!;
        Assert.True(Sfx.audioSource.IsPlaying);
        Assert.True(scale.isPlaying);
        Assert.True(scale.inverse);
        // The animation is running, but no frame has passed yet, so the bin still has its full
        // size.
        Assert.Equal(Vector3.One, bin.Transform.LocalScale);

        // 61 frames are just over one second, enough for the shrinking to reach zero.
        Host.StepFrames(61, Frame);
        Assert.Equal(Vector3.Zero, bin.Transform.LocalScale);
    }

    [Fact]
    public void Hiding_the_hint_removes_every_marker_under_the_head_also_from_earlier_hints()
    {
        var bin = SpawnBin();
        var vfx = bin.GetComponent<TrashBinVFXBehaviour>()!;
        vfx.OnShowHint();
        // A second hint without hiding the first leaves two markers, and a single OnHideHint has
        // to remove both.
        vfx.OnShowHint();
        Assert.Equal(2, Count(vfx.head, oneLeftVFX.Name));

        vfx.OnHideHint();

        Assert.Equal(0, Count(vfx.head, oneLeftVFX.Name));
        // Both markers are back in the pool, ready to be used again, and not destroyed.
        Assert.Equal(2, pool.GetCount(oneLeftVFX));
    }

    [Fact]
    public void Returning_the_bin_leaves_one_despawn_effect_where_it_stood_and_takes_back_its_effects()
    {
        var bin = SpawnBin();
        bin.OnHit();
        // Read before the bin is returned, so the expected place does not depend on what the
        // return does to the bin.
        var position = bin.Transform.Position;

        pool.Despawn(bin.SceneObject);

        // Searches all objects the pool has out, because the effect has to outlast the bin and so
        // is not looked for under it.
        var spawned = pool.used.Keys.Where(o => o.Name == despawnVFX.Name).ToList();
        Assert.Single(spawned);
        Assert.Equal(position, spawned[0].Transform.Position);
        Assert.Equal(1, pool.GetCount(hitVFX));
    }

    [Fact]
    public void A_bin_without_anchors_keeps_its_own_parts_when_the_hint_is_hidden()
    {
        var bin = SpawnBin(withAnchors: false);
        var vfx = bin.GetComponent<TrashBinVFXBehaviour>()!;
        vfx.OnShowHint();

        vfx.OnHideHint();

        // The head is the bin itself here, so hiding the hint passes over the bin's own children
        // as well. Body did not come from the pool and must stay; handing it over would bring the
        // log message checked below.
        Assert.Same(bin.Transform, vfx.head);
        Assert.NotNull(bin.Transform.Find("Body"));
        Assert.Equal(0, Count(vfx.head, oneLeftVFX.Name));
        Assert.DoesNotContain(LogSink.Entries, e => e.Message.Contains("not spawned from the pool", StringComparison.Ordinal));
    }
}
