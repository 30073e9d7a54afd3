using Quillmoor.Engine.Core;

namespace Quillmoor.Extensions;

public static class EntityExtensions
{
    /// <summary>The object's <typeparamref name="T"/>, added first when it has none.</summary>
    public static T AddMissingComponent<T>(this SceneObject entity)
        where T : Component, new() => entity.GetComponent<T>() ?? entity.AddComponent<T>();
}
