/*
 * Locate and Draw each begin with Pose, which resets the bones' channels, lays the clip's track
 * values over them and combines the result into a matrix and an alpha per bone. These arrays are
 * reused, so they hold only the latest pose. The rasters outlast it, one per layer, and go to the
 * painter by reference.
 */
using System.Numerics;
using Tandorela.Engine.Drawing;

namespace Tandorela.Engine.Rigs;

/// <summary>Poses a rig's bones for a moment of a clip, and draws its layers on them.</summary>
internal sealed class Skeleton(RigDefinition definition)
{
    private const int ChannelCount = (int)RigChannel.Alpha + 1;

    /// <summary>
    /// The channels of bone i start at i × 7, in RigChannel order: the Rotate of bone 2 is at 16.
    /// </summary>
    private readonly float[] channels = new float[definition.Bones.Length * ChannelCount];
    private readonly Matrix3x2[] matrices = new Matrix3x2[definition.Bones.Length];
    private readonly float[] alphas = new float[definition.Bones.Length];
    private readonly Raster?[] rasters = new Raster?[definition.Layers.Length];

    public RigDefinition Definition => definition;

    public Vector2 Locate(string name, RigClip? clip, float time, Rect box)
    {
        Pose(clip, time, box);
        var index = Array.FindIndex(definition.Bones, bone => bone.Name == name);
        // A bone's own scale and rotation leave its pivot in place; only its shift and its
        // ancestors move it.
        return Vector2.Transform(definition.Bones[index].Pivot, matrices[index]);
    }

    public void Draw(Painter painter, RigClip? clip, float time, Rect box)
    {
        var scale = Pose(clip, time, box);
        for (var i = 0; i < rasters.Length; i++)
        {
            var (bone, sprite) = definition.Layers[i];
            // The area's Y is negated here, and toPixels negates it back before the bone's matrix,
            // which expects the view box's Y.
            var area =
                new Rect(new Vector2(sprite.Area.Left, -sprite.Area.Bottom), new Vector2(sprite.Area.Right, -sprite.Area.Top));
            var toPixels = Matrix3x2.CreateScale(1, -1) * matrices[bone] * painter.ToPixels;
            if (alphas[bone] > 0 && area.Transformed(toPixels).Overlaps(painter.Open))
            {
                painter.Stamp(painter.Prepare(ref rasters[i], sprite, area.Size * scale, Color.White), area, toPixels,
                    alphas[bone]);
            }
            else
            {
                // A layer that shows later in the clip, such as a dragon's burst of light, is painted before it is needed.
                painter.Warm(ref rasters[i], sprite, area.Size * scale, Color.White);
            }
        }
    }

    /// <summary>Works out each bone's way from the view box to the node's space, and returns the scale between the two.</summary>
    private float Pose(RigClip? clip, float time, Rect box)
    {
        // Without this reset, a channel that the clip has no track for would keep its value from
        // an earlier pose.
        for (var i = 0; i < definition.Bones.Length; i++)
        {
            ReadOnlySpan<float> setUp = [0, 0, 0, 1, 1, 1, definition.Bones[i].Alpha];
            setUp.CopyTo(channels.AsSpan(i * ChannelCount));
        }

        foreach (var track in clip?.Tracks ?? [])
        {
            channels[(track.Bone * ChannelCount) + (int)track.Channel] = track.ValueAt(time);
        }

        // The smaller ratio fits the whole picture: 200 × 100 in a box of 300 × 100 gives 1, not
        // 1.5.
        var scale = MathF.Min(box.Width / definition.Size.X, box.Height / definition.Size.Y);
        var fitted =
            Matrix3x2.CreateTranslation(-definition.Size / 2) * new Matrix3x2(scale, 0, 0, -scale, box.Centre.X, box.Centre.Y);
        for (var i = 0; i < definition.Bones.Length; i++)
        {
            var bone = definition.Bones[i];
            var stretch = new Vector2(Value(i, RigChannel.ScaleX), Value(i, RigChannel.ScaleY)) * Value(i, RigChannel.Scale);
            // The factors apply from left to right: scale and turn about the pivot, shift, then
            // the parent's matrix, which is ready because parents come first.
            matrices[i] = Matrix3x2.CreateScale(stretch, bone.Pivot)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(Value(i, RigChannel.Rotate)), bone.Pivot)
                * Matrix3x2.CreateTranslation(Value(i, RigChannel.X), Value(i, RigChannel.Y))
                * (bone.Parent < 0 ? fitted : matrices[bone.Parent]);
            // Alphas multiply down the chain, 0.5 under 0.5 giving 0.25, so a hidden bone hides
            // its children.
            alphas[i] = Math.Clamp(Value(i, RigChannel.Alpha), 0, 1) * (bone.Parent < 0 ? 1 : alphas[bone.Parent]);
        }

        return scale;
    }

    private float Value(int bone, RigChannel channel) => channels[(bone * ChannelCount) + (int)channel];
}
