namespace Varnhold.EcsComponent;

/// <summary>Names the child of a template that holds its model, for templates whose child has another name.</summary>
public sealed class ModelHierarchy : Component
{
    /// <summary>The name that model files give that child.</summary>
    public const string DefaultName = "Model";

    public required SceneObject Model { get; init; }
}
