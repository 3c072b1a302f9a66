namespace Varnhold.Engine;

/// <summary>Lets a layout be written as one nested expression. Each word returns the object.</summary>
public static class Assembling
{
    extension(SceneObject node)
    {
        public SceneObject Named(string name)
        {
            node.Name = name;
            return node;
        }

        public SceneObject Hidden()
        {
            node.SetActive(false);
            return node;
        }

        /// <summary>Hands the object itself to a variable.</summary>
        public SceneObject Out(out SceneObject self) => self = node;

        public SceneObject With(params IEnumerable<SceneObject> children)
        {
            foreach (var child in children)
                child.SetParent(node);
            return node;
        }

        public SceneObject With<T>(T component, out T added)
            where T : Component
        {
            added = node.Add(component);
            return node;
        }

        public SceneObject With(Component component) => node.Add(component).SceneObject;

        /// <summary>Changes settings of one of its components.</summary>
        public SceneObject Set<T>(Action<T> change)
            where T : class
        {
            change(node.Require<T>());
            return node;
        }

        /// <summary>Lines its children up from left to right, and fits them on each axis that has no size yet.</summary>
        public SceneObject AsRow(float gap = 0, Insets padding = default, Anchor align = Anchor.Center) =>
            node.ArrangedBy(new StackLayout(Axis.Horizontal), gap, padding, align);

        /// <summary>Lines its children up from the top down, and fits them on each axis that has no size yet.</summary>
        public SceneObject AsColumn(float gap = 0, Insets padding = default, Anchor align = Anchor.Center) =>
            node.ArrangedBy(new StackLayout(Axis.Vertical), gap, padding, align);

        public SceneObject AsGrid(
            Vector2 cell,
            float gap = 0,
            int columns = 0,
            Insets padding = default,
            Anchor align = Anchor.Top
        ) => node.ArrangedBy(new GridLayout { CellSize = cell, Columns = columns }, gap, padding, align);

        /// <summary>Says where the children of a row, column or grid gather, or where a label's text does.</summary>
        public SceneObject Align(Anchor align) =>
            node.Get<Label>() is null
                ? node.Set<LayoutGroup>(group => group.Align = align)
                : node.Set<Label>(label => label.Align = align);

        public SceneObject Padding(Insets padding) => node.Set<LayoutGroup>(group => group.Padding = padding);

        private SceneObject ArrangedBy(LayoutGroup group, float gap, Insets padding, Anchor align)
        {
            node.Get<LayoutGroup>()?.Remove();
            (group.Gap, group.Padding, group.Align) = (gap, padding, align);
            var rect = node.Add(group).Rect;
            (rect.FitWidth, rect.FitHeight) = (rect.SizeDelta.X <= 0, rect.SizeDelta.Y <= 0);
            return node;
        }
    }
}
