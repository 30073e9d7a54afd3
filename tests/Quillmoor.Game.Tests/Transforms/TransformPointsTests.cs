/*
 * Checks how named points are looked up, both across loaders and from a given object. Active
 * loaders offer their points globally, and the one registered last wins; a lookup from an object
 * searches the loader beneath it and falls back to a transform rather than null.
 */
using Quillmoor.Engine.Core;
using Quillmoor.Transforms.TransformPoints;

namespace Quillmoor.Tests.Transforms;

public sealed class TransformPointsTests : GameTestBase
{
    private SceneObject Loader(string name, params string[] points)
    {
        var root = Host.Construct(() =>
        {
            var obj = Host.CreateObject(name);
            foreach (var point in points)
            {
                // Points are named and parented before the loader is added, so it meets a complete
                // set of children.
                Host.CreateObject(point, obj.Transform).AddComponent<TransformPoint>(p => p.SetName(point));
            }

            obj.AddComponent<TransformPointsLoader>();
            return obj;
        });
        return root;
    }

    [Fact]
    public void The_global_point_is_the_last_registered_and_falls_back_as_loaders_go_inactive()
    {
        var first = Loader("First", "Skill");
        var second = Loader("Second", "Skill");
        Assert.Same(second.Transform.Find("Skill")!.SceneObject, TransformPointsLoader.GetGlobalPoint("Skill"));

        second.SetActive(false);
        Assert.Same(first.Transform.Find("Skill")!.SceneObject, TransformPointsLoader.GetGlobalPoint("Skill"));

        first.SetActive(false);
        Assert.Null(TransformPointsLoader.GetGlobalPoint("Skill"));

        // Reactivating a loader registers its points again, without rebuilding the object.
        second.SetActive(true);
        Assert.Same(second.Transform.Find("Skill")!.SceneObject, TransformPointsLoader.GetGlobalPoint("Skill"));
    }

    [Fact]
    public void A_missing_name_gives_the_loaders_own_object_and_an_object_without_a_loader_gives_itself()
    {
        var bin = Loader("Bin", "Point_Trash");
        var holder = Host.CreateObject("Place");
        // The loader sits on a child of the holder, so the lookup has to search below the object
        // it is given.
        bin.Transform.SetParent(holder.Transform);
        var plain = Host.CreateObject("Plain");

        Assert.Same(bin.Transform.Find("Point_Trash"), TransformPointsLoader.GetPoint(holder, "Point_Trash"));
        Assert.Same(bin.Transform, TransformPointsLoader.GetPoint(holder, "Head"));
        Assert.Same(plain.Transform, TransformPointsLoader.GetPoint(plain, "Point_Trash"));
    }
}
