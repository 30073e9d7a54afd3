namespace Quillmoor.LocalizationManagement;

/// <summary>One configured language: its identifier and the name of its table and sound folder.</summary>
public sealed record LanguageSetup(string ID, string filename);
