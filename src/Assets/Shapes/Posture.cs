/*
 * Sets a node's local transform, name or active flag in place and hands the same node back, so
 * that calls chain.
 */
namespace Gloamreach.Assets.Shapes;

/// <summary>Short ways to place a node while authoring. Each returns the node.</summary>
public static class Posture
{
    extension(Node node)
    {
        public Node At(float x, float y, float z) => node.At(new Vector3(x, y, z));

        public Node At(Vector3 position)
        {
            node.LocalPosition = position;
            return node;
        }

        // Heading comes first here, but Quaternion.FromDegrees takes pitch first.
        public Node Angled(float heading, float pitch = 0, float roll = 0)
        {
            node.LocalRotation = Quaternion.FromDegrees(pitch, heading, roll);
            return node;
        }

        public Node Scaled(float factor)
        {
            // Multiplies where At and Angled overwrite: a node from a Look of scale 1.5,
            // Scaled(2), ends at 3.
            node.LocalScale *= factor;
            return node;
        }

        public Node Called(string name)
        {
            node.Name = name;
            return node;
        }

        public Node SwitchedOff()
        {
            node.Active = false;
            return node;
        }
    }
}
