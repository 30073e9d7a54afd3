namespace Quillmoor.Preferences;

/// <summary>The three kinds of value the preference store keeps.</summary>
public enum PreferenceKind
{
    Int,
    Float,
    String,
}
