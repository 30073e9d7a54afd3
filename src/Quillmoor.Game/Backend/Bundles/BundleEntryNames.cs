namespace Quillmoor.Backend.Bundles;

/// <summary>
/// Archive entry names a bundle may use: relative paths of plain segments with "/" between
/// them, so no name can point outside the folder the bundle belongs to.
/// </summary>
public static class BundleEntryNames
{
    public static bool IsSafe(string name)
    {
        if (name.Length == 0 || name.Length > 260 || name[0] == '/' || name.Contains('\\') || name.Contains(':'))
        {
            return false;
        }

        foreach (var segment in name.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == ".." || segment.Any(char.IsControl))
            {
                return false;
            }
        }

        return true;
    }
}
