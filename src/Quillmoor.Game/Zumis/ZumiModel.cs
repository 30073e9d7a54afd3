using System.Numerics;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Templates;

namespace Quillmoor.Zumis;

/// <summary>Gives a Zumi model the parts that make it alive, wherever a copy of it is made.</summary>
public static class ZumiModel
{
    public const string MODEL_PART = "Model";

    /// <summary>A template that builds <paramref name="model"/> and then equips the copy.</summary>
    public static ObjectTemplate Alive(ObjectTemplate model) => new(model.Name, root =>
    {
        // Named plainly: model names hold slashes, which animation paths would read as levels.
        model.Copy(root.Host, root.Transform).Name = MODEL_PART;
        Equip(root);
    });

    /// <summary>Adds the animator, the audio source, a tap collider and the six behaviours to the model's root.</summary>
    public static void Equip(SceneObject root)
    {
        root.AddComponent<Animator>(a => a.Controller = ZumiAnimatorController.Create(root));
        root.AddComponent<AudioSource>();

        // Zumis are about one card wide and stand on y = 0.
        root.AddComponent<SphereCollider>(c =>
        {
            c.Center = new Vector3(0f, 0.5f, 0f);
            c.Radius = 0.55f;
        });
        root.AddComponent<ZumiAnimatorBehaviour>();
        root.AddComponent<ZumiSFXBehaviour>();
        root.AddComponent<ZumiTalkBehaviour>();
        root.AddComponent<ZumiTapEventHandler>();
        root.AddComponent<ZumiVFXBehaviour>();
        root.AddComponent<ZumiGameEventHandler>();
    }
}
