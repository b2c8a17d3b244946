namespace LogicLands.Platform.Content;

/// <summary>What a field value may refer to while a file is built: the file's own ids and the resource store.</summary>
internal interface ISceneReferences
{
    /// <summary>The object or component with this id in the file being built.</summary>
    object? Find(int id);

    ResourceStore Resources { get; }
}
