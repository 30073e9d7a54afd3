namespace Quillmoor.ARManagement;

/// <summary>Whether this device can run AR; asked anew on every call.</summary>
public static class ARSupport
{
    public static bool IsSupported() => AndroidSupport.IsSupported();
}
