using System.Numerics;

namespace Tandorela.Engine.Scenes;

/// <summary>
/// The words that views are written in. Each returns what it was given, so they chain on nodes and components alike.
/// </summary>
public static class NodeBuilding
{
    extension<T>(T self) where T : IHasNode
    {
        public T Named(string name) => Change(self, node => node.Name = name);

        public T At(float x, float y) => self.At(new Vector2(x, y));

        public T At(Vector2 position) => Change(self, node => node.Position = position);

        public T Sized(float side) => self.Sized(side, side);

        public T Sized(float width, float height) => self.Sized(new Vector2(width, height));

        public T Sized(Vector2 size) => Change(self, node => node.Size = size);

        public T Pivoted(float x, float y) => Change(self, node => node.Pivot = new Vector2(x, y));

        public T Scaled(float scale) => Change(self, node => node.Scale = new Vector2(scale));

        public T Mirrored() => Change(self, node => node.Scale *= new Vector2(-1, 1));

        public T Turned(float degrees) => Change(self, node => node.Rotation = degrees);

        public T Faded(float alpha) => Change(self, node => node.Alpha = alpha);

        public T Hidden() => Change(self, node => node.Hide());

        /// <summary>Stops the pointer from reaching what lies behind.</summary>
        public T Blocking() => Change(self, node => node.TakesHits = true);

        public T OutsideLayout() => Change(self, node => node.IgnoresLayout = true);

        public T With(Component component) => Change(self, node => node.Add(component));

        /// <summary>Names a piece in the middle of a larger expression.</summary>
        public T As(out T name) => name = self;

        public T Holding(params IEnumerable<IHasNode> children)
        {
            foreach (var child in children)
            {
                child.Node.SetParent(self.Node);
            }

            return self;
        }
    }

    private static T Change<T>(T self, Action<Node> change) where T : IHasNode
    {
        change(self.Node);
        return self;
    }
}
