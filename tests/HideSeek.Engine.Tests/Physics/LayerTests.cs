/*
 * Covers layer names, the bit masks built from them, and the table of layer pairs that ignore each
 * other. Names and pairs are held per scene or per PhysicsLayers instance, so each test starts
 * from a fresh one. Valid layers run from 0 to 31, one for each bit of an int, and several checks
 * sit at the edges of that range.
 */
using HideSeek.Engine.Physics;

namespace HideSeek.Engine.Tests.Physics;

public class LayerTests
{
    [Fact]
    public void Layers_are_named_by_the_game_and_masks_are_built_from_names()
    {
        var layers = new HideSeek.Engine.Core.Scene().physics.layers;
        Assert.Equal(0, layers.NameToLayer("Default"));
        Assert.Equal(-1, layers.NameToLayer("Wall"));

        layers.SetName(8, "Wall");
        layers.SetName(9, "Decor");
        layers.SetName(0, "Ground");
        Assert.Equal("Wall", layers.LayerToName(8));
        Assert.Equal("", layers.LayerToName(31));
        // Naming layer 0 "Ground" replaced its starting name, so the old one no longer resolves.
        Assert.Equal(-1, layers.NameToLayer("Default"));
        Assert.Equal((1 << 8) | (1 << 9) | 1, layers.GetMask("Wall", "Decor", "Ground"));
        Assert.Equal(0, layers.GetMask());

        LayerMask mask = layers.GetMask("Wall");
        Assert.True(mask.Contains(8));
        Assert.False(mask.Contains(9));
        // C# shifts an int by the count modulo 32, so 1 << 40 equals 1 << 8, which is in this
        // mask. Only a range check keeps 40 from passing as layer 8.
        Assert.False(mask.Contains(40));
        Assert.Equal(1 << 31, (int)LayerMask.FromLayer(31));
    }

    [Fact]
    public void Unknown_duplicate_and_out_of_range_layers_are_refused_with_a_reason()
    {
        var layers = new PhysicsLayers();
        layers.SetName(8, "Wall");

        Assert.Contains("'Wal'", Assert.Throws<ArgumentException>(() => layers.GetMask("Wal")).Message);
        Assert.Contains("already named", Assert.Throws<ArgumentException>(() => layers.SetName(9, "Wall")).Message);
        Assert.Throws<ArgumentException>(() => layers.SetName(9, " Wall"));
        Assert.Throws<ArgumentOutOfRangeException>(() => layers.SetName(32, "Sky"));
        Assert.Throws<ArgumentOutOfRangeException>(() => layers.LayerToName(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.FromLayer(32));
        layers.SetName(8, "Wall"); // renaming a layer to its own name is fine
        // An empty name clears the layer, after which "Wall" is unknown again and gives -1.
        layers.SetName(8, "");
        Assert.Equal(-1, layers.NameToLayer("Wall"));
    }

    [Fact]
    public void Ignoring_collisions_between_two_layers_works_both_ways_and_can_be_undone()
    {
        var physics = new HideSeek.Engine.Core.Scene().physics;
        Assert.False(physics.GetIgnoreLayerCollision(9, 8));

        physics.IgnoreLayerCollision(9, 8);
        // The pair was set as (9, 8) and is read as (8, 9), then undone in the swapped order
        // below: the order of the arguments must not matter.
        Assert.True(physics.GetIgnoreLayerCollision(8, 9));
        Assert.True(physics.GetIgnoreLayerCollision(9, 8));
        Assert.False(physics.GetIgnoreLayerCollision(9, 10));

        physics.IgnoreLayerCollision(8, 9, ignore: false);
        Assert.False(physics.GetIgnoreLayerCollision(9, 8));
        Assert.Throws<ArgumentOutOfRangeException>(() => physics.IgnoreLayerCollision(9, 32));
    }
}
