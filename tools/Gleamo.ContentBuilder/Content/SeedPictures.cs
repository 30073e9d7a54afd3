namespace Gleamo.ContentBuilder.Content;

/// <summary>One row of GameConfig's seed table: a seed type and the names of its filled and empty pictures.</summary>
public sealed record SeedPictures(int SeedType, string Fill, string Empty);
