/*
 * Builds the Seed markers that the widget tests copy into a host, with one check for each kind.
 * Plain markers have images and no Animator, so Filled can read them. Animated markers have an
 * Animator and no images, so Shown can read them; using a check on the other kind fails on a null.
 */
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Templates;
using Quillmoor.Engine.UI;
using Quillmoor.Seeds;

namespace Quillmoor.Game.Tests.Seeds;

/// <summary>Marker templates for the seed widgets: plain pictures, or with an animator that records its triggers.</summary>
internal static class SeedMarkers
{
    public static ObjectTemplate Plain(string name) => new(name, root =>
    {
        root.AddComponent<RectTransform>();
        root.AddComponent<Seed>(s =>
        {
            s.emptySeedImage = root.Host.UI.CreateElement("Empty", root.Transform).SceneObject.AddComponent<Image>();
            s.fillSeedImage = root.Host.UI.CreateElement("Fill", root.Transform).SceneObject.AddComponent<Image>();
        });
    });

    public static ObjectTemplate Animated(string name) => new(name, root =>
    {
        root.AddComponent<RectTransform>();
        // The only state has no transitions, so a trigger that was set stays set until a test
        // reads or resets it.
        root.AddComponent<Animator>(a => a.Controller = new AnimatorController
        {
            Parameters =
            [
                new AnimatorParameter { Name = Seed.SEED_FILL, Type = AnimatorParameterType.Trigger },
                new AnimatorParameter { Name = Seed.SEED_SHOW, Type = AnimatorParameterType.Trigger },
            ],
            States = [new AnimatorState { Name = "Idle" }],
        });
        root.AddComponent<Seed>();
    });

    public static bool Filled(this Seed seed) => seed.fillSeedImage!.SceneObject.ActiveSelf;

    public static bool Shown(this Seed seed) => seed.GetComponent<Animator>()!.GetTrigger(Seed.SEED_SHOW);
}
