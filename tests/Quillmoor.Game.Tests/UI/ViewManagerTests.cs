/*
 * Pins down how ViewManager treats its open views as an ordered stack: Show appends a new copy and
 * makes it current, Close removes a view from the middle or the top and reactivates whatever is
 * then last, and HideAll deactivates views without removing them. Destruction is deferred, so
 * tests step a frame before expecting a closed view to be gone. The tests work on a manager
 * resolved in the constructor and two empty templates, since only order, parent and active state
 * matter here.
 */
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Core;
using Quillmoor.Engine.Templates;
using Quillmoor.UI;

namespace Quillmoor.Tests.UI;

public sealed class ViewManagerTests : GameTestBase
{
    private readonly ViewManager views;
    private readonly ObjectTemplate screen = new("Screen", _ => { });
    private readonly ObjectTemplate popup = new("Popup", _ => { });

    public ViewManagerTests()
    {
        views = DependencyManager.Require<ViewManager>();
    }

    [Fact]
    public void Showing_a_template_twice_opens_two_copies_and_the_second_is_current()
    {
        views.Show(screen);
        var first = views.current!;
        views.Show(screen);

        Assert.NotSame(first, views.current);
        Assert.Equal([first, views.current!], views.views);
        Assert.All(views.views, v => Assert.Same(views.container!.Transform, v.Transform.Parent));
        Assert.True(first.ActiveInHierarchy);
    }

    [Fact]
    public void Closing_from_the_middle_keeps_the_order_and_reactivates_the_top()
    {
        var (a, b, c) = (Open(screen), Open(popup), Open(popup));
        // Hidden by hand, so that the check at the end can tell that Close(b) reactivates the top
        // even though the closed view was not the top.
        c.SetActive(false);

        views.Close(b);
        Host.Step(1f / 60f);

        Assert.Equal([a, c], views.views);
        Assert.False(b.Exists);
        Assert.True(c.ActiveSelf);
    }

    [Fact]
    public void Going_deeper_and_back_leaves_the_previous_top_active_and_the_rest_hidden()
    {
        var (bottom, top) = (Open(screen), Open(screen));

        views.HideAll();
        Assert.False(bottom.ActiveSelf);
        Assert.False(top.ActiveSelf);
        // The stack is now bottom, top, deeper. Closing deeper wakes top alone, and bottom stays
        // hidden as HideAll left it.
        var deeper = Open(popup);
        views.Close(deeper);

        Assert.Equal([bottom, top], views.views);
        Assert.True(top.ActiveSelf);
        Assert.False(bottom.ActiveSelf);
    }

    [Fact]
    public void Closing_what_is_not_open_does_nothing()
    {
        views.Close();
        views.CloseAll();
        Assert.Null(views.current);

        var open = Open(screen);
        // The manager never opened this object, so closing it must neither destroy it nor drop the
        // view that is open.
        var stray = Host.CreateObject("Stray");
        views.Close(stray);

        Assert.Same(open, Assert.Single(views.views));
        Assert.True(stray.Exists);
    }

    [Fact]
    public void Close_all_empties_the_stack_and_destroys_the_views_at_the_end_of_the_frame()
    {
        var (a, b) = (Open(screen), Open(popup));

        views.CloseAll();
        Assert.Null(views.current);
        Assert.True(a.IsDestroyRequested && b.IsDestroyRequested);
        Host.Step(1f / 60f);

        Assert.False(a.Exists);
        Assert.False(b.Exists);
    }

    [Fact]
    public void A_loading_screen_lives_outside_the_stack()
    {
        var open = Open(screen);

        // The returned object is the handle to use for a loading screen, since current keeps
        // pointing at the open view.
        var loading = views.ShowLoadingScreen(popup);

        Assert.Same(open, views.current);
        Assert.Same(open, Assert.Single(views.views));
        Assert.Same(views.loadingScreenContainer!.Transform, loading.Transform.Parent);
    }

    [Fact]
    public void Open_views_survive_a_scene_change()
    {
        Host.Scenes.Register("Other", _ => { });
        var open = Open(screen);

        Host.Scenes.LoadSceneImmediate("Other");

        Assert.True(open.Exists);
        Assert.Same(open, views.current);
    }

    private SceneObject Open(ObjectTemplate template)
    {
        // Relies on Show making the new copy current straight away, with no frame step in between.
        views.Show(template);
        return views.current!;
    }
}
