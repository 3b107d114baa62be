using System.Numerics;
using SkiaSharp;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Rigs;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using Tandorela.Game.SinglePlayer.Story.Levels;
using Tandorela.Game.SinglePlayer.Story.Screens;

namespace Tandorela.Game.SinglePlayer.Story.Map;

/// <summary>Builds the map: five islands above each other, their level nodes and their clouds.</summary>
public static class MapView
{
    private const float IslandHeight = 4240;
    private const int Bands = 5;
    private const int CloudBanks = 4;

    /// <summary>How far an island's picture reaches below its first node.</summary>
    private const float Keel = 560;

    public static MapManager Build()
    {
        var islands = LevelCatalog.Shared.Islands;
        NodeBase[] nodes = [.. islands.SelectMany(island =>
            Places(island).Select((place, i) => LevelNode(island.IslandFirstLevelIndex + i).At(place)))];
        IslandData[] covers = [.. islands.Skip(1).Select(Cover)];
        var marker = new Node("marker").Holding(
            Kit.Picture(new TintedSprite("effects/ring", Theme.Cream), 190, 190).Pulsing(0.08f),
            Kit.Picture(Avatars.Shared.dragonHead[ModelContainer.Shared.Player.player_dragon], 130)
                .At(0, 160).Floating(10, 1.6f));

        // The lower island is the nearer one: its bridge lies over the rock of the next.
        var camera = new Node("islands")
            .Holding(islands.Reverse().Select(Land))
            .Holding(islands.Select(island => new Node("path").With(new Waypoints(Places(island)))))
            .Holding(islands.Select(Title))
            .Holding(marker.Hidden())
            .Holding(Enumerable.Reverse(nodes))
            .Holding(covers.SelectMany(cover => cover.Clouds))
            .Holding(covers.Select(cover => cover.LockedIsland))
            .Add(new Camera());

        var map = new Node("map").Sized(Screen.Size).Blocking().Holding(Kit.Backdrop("backdrops/dusk"), camera);
        return map.Add(new MapManager
        {
            NodeBaseList = nodes,
            Islands = covers,
            Marker = marker,
            CameraManager = map.Add(new CameraManager { Camera = camera }),
        });
    }

    private static Vector2[] Places(Islands island) => [.. island.Nodes.Select(place => new Vector2(place))];

    private static float Foot(Islands island) => Places(island)[0].Y - Keel;

    /// <summary>An island is far taller than the screen, so it is painted in bands, each when it first comes into view.</summary>
    private static Node Land(Islands island)
    {
        const float Height = IslandHeight / Bands;
        var top = Foot(island) + IslandHeight;
        return new Node($"island-{island.Element}").At(0, top).Holding(Enumerable.Range(0, Bands).Select(band =>
            Kit.Picture(new Band(island.IslandSprite, band * Height), Screen.Width, Height + Band.Overlap)
                .Pivoted(0.5f, 1).At(0, -band * Height)));
    }

    /// <summary>The name hangs on the island's rock, on the side that the bridge leaves free.</summary>
    private static Node Title(Islands island) =>
        Kit.Ribbon(island.IslandName, 460, Theme.Violet).Scaled(0.85f)
            .At(-MathF.Sign(Places(island)[0].X) * 230, Foot(island) + 260);

    private static NodeBase LevelNode(int level)
    {
        const float Side = 150;
        var stars = new StarRow(size: 54, pitch: 46, arch: 14);
        var button = Kit.Pressable($"level-{level}", Side, Side,
            Kit.Picture("story/node-rim", Side),
            Kit.Picture(null, Side).As(out var face),
            Kit.Value(Theme.Heading with { Size = 52, Wraps = false }, 104, 70, $"{level}").At(0, 5),
            Kit.Picture(null, 76).At(84, -24).Holding(Kit.Picture("story/cage-sun", 90, 116).At(0, 8)).Hidden().As(out var caged),
            stars.At(0, 62).Hidden());
        var node = button.Node.Add(new NodeBase { LevelIndex = level, ButtonSprite = face, Stars = stars, CagedDragon = caged });
        node.IsClickable = false;
        button.Does(node.Open);
        return node;
    }

    private static IslandData Cover(Islands island)
    {
        const float Pitch = 880;
        var firstBank = Foot(island) + 960;
        Rig[] clouds = [.. Enumerable.Range(0, CloudBanks).Reverse().Select(bank =>
            Kit.Rig("island-clouds", 0).Sized(Screen.Width, 1240).At(0, firstBank + (bank * Pitch)))];
        var sign = new Node($"locked-{island.Element}").At(0, firstBank - 160).Holding(
            Kit.Picture($"dragons/egg-{island.Element}", 340).Floating(),
            Kit.Picture("icons/lock", 170).At(110, -100));
        return new IslandData(island, clouds, sign);
    }

    /// <summary>The stretch of a tall picture that begins so far below its top.</summary>
    private sealed record Band(Sprite Whole, float Top) : Sprite
    {
        /// <summary>Bands land on whole pixels, which would open a seam between two that merely touched.</summary>
        public const float Overlap = 4;

        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            canvas.Translate(0, -Top);
            Whole.Paint(canvas, size with { Y = IslandHeight });
        }
    }
}
