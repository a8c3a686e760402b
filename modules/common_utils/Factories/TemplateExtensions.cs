namespace Velquor.Modules.Common;

/// <summary>Puts instances of templates into the scene.</summary>
public static class TemplateExtensions
{
    /// <summary>A new instance under the parent, or at the top of the scene. Position and rotation are the world's.</summary>
    public static Node Spawn(this Template template, Context context, Node? parent, Vector2? position = null, float? rotation = null)
    {
        parent ??= context.Resolve<Scene>().Root;
        var node = template.Instantiate(context, parent);
        if (position is { } worldPosition)
        {
            node.WorldPosition = worldPosition;
        }

        if (rotation is { } worldRotation)
        {
            node.Rotation = worldRotation - parent.Lineage.Sum(ancestor => ancestor.Rotation);
        }

        return node;
    }
}
