/*
 * Names the template behind a screen or popup role, so code that opens a view picks a role and
 * passes it to ViewManager, as CollectionCard does with bioScreen. ViewCollectionBuilder.Build
 * fills the roles in one object initializer.
 */
using Quillmoor.Engine.Templates;

namespace Quillmoor.UI;

/// <summary>One view template per role, the built-in resource "UI/ViewCollection".</summary>
public sealed class ViewCollection
{
    public const string RESOURCE_PATH = "UI/ViewCollection";

    /// <summary>
    /// These fields are required, so a newly added one keeps ViewCollectionBuilder.Build from
    /// compiling until it is given a template there.
    /// </summary>
    public required ObjectTemplate gameOverPopup;
    public required ObjectTemplate gameScreen;
    public required ObjectTemplate scanScreen;
    public required ObjectTemplate collectionScreen;
    public required ObjectTemplate bioScreen;
    public required ObjectTemplate mainScreen;
    public required ObjectTemplate permissionPopup;
    public required ObjectTemplate devTool;
    public required ObjectTemplate settingsScreen;
    public required ObjectTemplate earthScreen;
    public required ObjectTemplate earthHintPopup;
    public required ObjectTemplate warningPopup;
    public required ObjectTemplate loadingScreen;

    /// <summary>The Earth model, copied by the planet screen; not a view.</summary>
    public required ObjectTemplate planetObject;
    public required ObjectTemplate gameExitPopup;
    public required ObjectTemplate gameLoadingScreen;
    public required ObjectTemplate introScreen;
    public required ObjectTemplate bundlesDownloadErrorPopup;
    public required ObjectTemplate networkConnectionErrorPopup;
}
