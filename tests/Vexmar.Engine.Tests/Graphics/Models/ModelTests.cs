/*
 * Builds toy models from short YAML recipes and checks their meshes, poses, painted pictures and
 * memory use. Parse turns a whole recipe into a Model, and Shapes wraps a list of shapes in a
 * recipe whose only colour, fur, is red. Several tests count the bytes allocated on the current
 * thread or look for objects through weak references. In those the order of statements matters:
 * whatever should not be counted must be made before the first reading, and nothing may still hold
 * an object that is expected to be collected.
 */
using System.Runtime.CompilerServices;

namespace Vexmar.Engine.Tests;

public sealed class ModelTests : EngineTest
{
    const string Ball = "{ name: ball, ball: [0, 1, 0], radii: [.5, .5, .5], colour: fur }";
    const string Spotted = Ball + ", { on: ball, spot: [0, 0], size: [.4, .4], colour: 0000FF }";
    /// <summary>
    /// Packed colours keep alpha in the highest byte and red in the lowest, so the recipe's FF0000
    /// becomes 0xFF0000FF.
    /// </summary>
    const uint Red = 0xFF0000FF, Blue = 0xFFFF0000;

    /// <summary>
    /// The paired arm yields two bones, index 1 at positive x and index 2 at negative x, after the
    /// root at 0. Spread lists its later event first, so events are not given in order of time.
    /// </summary>
    const string Puppet = """
        bones: [{ name: root }, { name: arm, parent: root, paired: true }]
        shapes: [{ bone: arm, tube: [[1, 2, 0, .1], [1, 1, 0, .1]], colour: FF0000, mirror: true }]
        clips:
          rest: { length: 1 }
          spread: { length: 1, events: [{ at: .9, name: Late }, { at: .5, name: Early }], tracks: { arm: { roll: 90 } } }
          march: { length: 1, loops: true, tracks: { arm: { z: [0, 1, 0, -1, 0], lag: .5 } } }
          float: { length: 1, loops: true, tracks: { root: { y: 3 } } }
        """;

    [Theory]
    [InlineData("{ ball: [1, 0, 0], radii: [.5, .2, .3], turn: [20, 30, 0], colour: fur, belly: 0000FF, mirror: true }")]
    [InlineData("{ tube: [[1, 0, 0, .2], [1, 1, 0, .3], [2, 2, 1, .01]], flat: .5, colour: fur, mirror: true }")]
    [InlineData(Ball + ", { on: ball, spot: [40, 10], size: [.9, .2], tilt: 20, colour: 0000FF, mirror: true }")]
    public void Shapes_face_outward_and_fill_their_budget(string shapes)
    {
        // Both a small budget and the portrait's are tried. A mesh must stay within its budget and
        // yet use at least a quarter of it, so for 200 anything from 50 to 200 triangles passes.
        foreach (var budget in (int[])[200, Model.PortraitTriangles])
        {
            var mesh = Shapes(shapes).MeshOf(budget);

            Assert.InRange(mesh.TriangleCount, budget / 4, budget);
            AssertFacesOutward(mesh);
        }
    }

    [Fact]
    public void Fine_shapes_are_left_out_of_battle()
    {
        var model = Shapes(Ball + ", { on: ball, ball: [0, 0, 1], radii: [.2, .2, .2], colour: 0000FF, fine: true }");

        Assert.DoesNotContain(model.BattleMesh.Vertices, vertex => vertex.Colour == Blue);
        // The fine ball reaches z = 0.6, a tenth beyond the radius of the ball that it sits on.
        Assert.Equal(0.6f, model.PortraitMesh.Vertices.Where(vertex => vertex.Colour == Blue).Max(vertex => vertex.Position.Z), 0.01f);
    }

    [Theory]
    [InlineData("{ ball: [0, 0, 0], colour: furr }", "no colour 'furr'")]
    [InlineData("{ ball: [0, 0, 0], colour: fur, bone: wing }", "no bone 'wing'")]
    [InlineData("{ on: head, spot: [0, 0] }", "no earlier ball is 'head'")]
    [InlineData("{ tube: [[0, 0, 0, 1]], colour: fur }", "two points or more")]
    public void A_broken_shape_is_reported_with_its_place(string shape, string problem)
    {
        var message = Assert.Throws<ContentException>(() => Shapes(shape)).Message;

        Assert.StartsWith("toy.yaml:2: field 'shapes[0]'", message);
        Assert.Contains(problem, message);
    }

    [Fact]
    public void Merged_copies_keep_their_places_colours_and_outsides()
    {
        var ball = Shapes(Ball);
        // Fur is made white so that the tint below decides the colour: white times blue is blue.
        var blue = ball.Recoloured(new Dictionary<string, Colour> { ["fur"] = Colour.White }).BattleMesh;

        // The first copy spans x from 4 to 6 and the second stays within half a unit of 0, so x >
        // 2 tells them apart. Scaling by -1 turns triangles inside out unless their winding is
        // reversed, which the last assertion checks.
        var merged = new MeshBuilder()
            .Add(ball.BattleMesh, new Vector3(5, 0, 0), scale: 2)
            .Add(blue, Matrix4x4.CreateScale(-1, 1, 1), tint: new Colour(0, 0, 1))
            .Build();

        // The ball's top is at 1 + 0.5, and the scale of 2 makes it 3.
        Assert.Equal(3, merged.Max.Y, 0.01f);
        Assert.All(merged.Vertices, vertex => Assert.Equal(vertex.Position.X > 2 ? Red : Blue, vertex.Colour));
        AssertFacesOutward(merged);
    }

    [Fact]
    public void A_forest_is_merged_into_arrays_made_once_at_their_size()
    {
        // The mesh is fetched before the first reading, so that building it is not counted.
        var tree = Shapes(Ball).BattleMesh;
        var before = GC.GetAllocatedBytesForCurrentThread();

        var builder = new MeshBuilder();
        for (var i = 0; i < 200; i++)
            builder.Add(tree, new Vector3(i, 0, 0), yaw: i);
        var forest = builder.Build();

        // These are the bytes of the two final arrays alone. The tenth allowed above them leaves
        // no room for lists that grow by copying.
        var needed = forest.Vertices.Length * Unsafe.SizeOf<MeshVertex>() + forest.Indices.Length * sizeof(int);
        Assert.Equal(200 * tree.Indices.Length, forest.Indices.Length);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, needed, needed * 1.1);
    }

    [Theory]
    [InlineData("spread", 0, 2, 2, 0)]
    [InlineData("march", 0.25f, 1, 1, 1)]
    public void The_left_of_a_pair_mirrors_the_right_and_lags_behind_it(string clip, float progress, float x, float y, float z)
    {
        // In spread the hand at (1, 1, 0) swings 90 degrees about the shoulder at (1, 2, 0) and
        // ends at (2, 2, 0). In march the right arm is at its second key, z = 1, after a quarter
        // of the clip, while the left lags by half a clip and is at z = -1.
        var bones = Parse(Puppet).Pose(clip, progress);

        AssertNear(new Vector3(x, y, z), Vector3.Transform(new Vector3(1, 1, 0), bones[1]));
        AssertNear(new Vector3(-x, y, -z), Vector3.Transform(new Vector3(-1, 1, 0), bones[2]));
    }

    [Fact]
    public void A_rig_fades_between_states_and_adds_its_layers_without_allocating()
    {
        var model = Parse(Puppet);
        // The first graph fades from Rest to Spread over one second. The second is a layer that
        // lifts the root by 3 throughout.
        var animator = new Animator(
            new AnimationGraph(
                new AnimationState("Rest", model.Clips["rest"], new Transition("Spread") { Fade = 1 }),
                new AnimationState("Spread", model.Clips["spread"])),
            new AnimationGraph(new AnimationState("Float", model.Clips["float"])));
        var calls = new List<string>();
        animator.Bind("Early", () => calls.Add("Early"));
        Scene.Add("Puppet", animator);
        var rig = new RigRenderer(model, animator);

        // The limit on time ends the loop even if the event never comes.
        while (calls.Count == 0 && GameTime.Now < 2)
            App.Frame(App.FrameSeconds);
        // Early comes halfway through Spread, when the fade is half done and the roll is 45
        // degrees. The hand is then at 1 + 0.71 across and 2 - 0.71 + 3 = 4.29 up.
        var hand = Vector3.Transform(new Vector3(1, 1, 0), rig.Pose()[1]);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        // The call above has already made whatever the first pose needs, so this one must allocate
        // nothing at all.
        rig.Pose();

        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        AssertNear(new Vector3(1.71f, 4.29f, 0), hand);
    }

    [Fact]
    public void A_card_portrait_painted_ahead_keeps_a_fraction_of_its_pixels()
    {
        // Another model is warmed up first, so that whatever is made once for all models is not
        // charged to the one measured.
        Shapes(Ball).WarmUp();
        var model = Shapes(Ball + ", { on: ball, spot: [0, 0], size: [.4, .4], colour: 0000FF }");
        // Reading both meshes builds them before the first reading of memory.
        _ = (model.BattleMesh, model.PortraitMesh);
        var before = GC.GetTotalMemory(forceFullCollection: true);
        model.WarmUp();

        var kept = GC.GetTotalMemory(forceFullCollection: true) - before;
        var side = (int)model.Portrait.Size.X;
        // The raw picture takes four bytes a pixel, and a quarter of that is the limit: a side of
        // 100 would allow less than 10,000 bytes.
        Assert.True(kept < side * side * 4 / 4, $"{kept} bytes are kept for a portrait {side} pixels square.");
    }

    [Fact]
    public void A_picture_shows_the_nearest_side_inside_an_ink_outline()
    {
        const int Side = 100;
        var mesh = Shapes(Ball + ", { on: ball, spot: [0, 0], size: [.4, .4], colour: 0000FF }").PortraitMesh;
        // Pixels lie row by row, four bytes each, so pixel (50, 50) starts at byte (50 * 100 + 50)
        // * 4 = 20,200. Each call paints the picture again.
        Colour PixelOf(float yaw, int x, int y) =>
            Colour.Unpack(BitConverter.ToUInt32(ModelPainter.Paint(mesh, null, Side, Side, new() { Yaw = yaw }), (y * Side + x) * 4));

        // The blue spot faces the viewer at a yaw of 180 and is hidden behind the red ball at 0.
        // Showing the wrong side would swap the two colours.
        Assert.True(PixelOf(180, 50, 50) is { B: > 0.8f, R: < 0.2f, A: 1 });
        Assert.True(PixelOf(0, 50, 50) is { R: > 0.8f, B: < 0.2f, A: 1 });
        Assert.True(PixelOf(0, 30, 30).R > PixelOf(0, 75, 80).R + 0.2f, "The sun stands at the upper left.");
        Assert.True(PixelOf(0, 1, 50) is { R: < 0.3f, A: > 0.5f }, "Ink surrounds the model.");
        Assert.Equal(Colour.Clear, PixelOf(0, 3, 3));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void A_picture_painted_in_bands_is_the_picture_painted_whole(int bands)
    {
        // 61 is a multiple of neither 2 nor 7, so the picture's rows cannot be shared out evenly
        // among the bands.
        const int Side = 61;
        var mesh = Shapes(Ball + ", { on: ball, spot: [0, 0], size: [.4, .4], colour: 0000FF }").PortraitMesh;
        var view = new ModelView { Yaw = 30, Pitch = 20 };

        Assert.Equal(
            ModelPainter.Paint(mesh, null, Side, Side, view, bands: 1),
            ModelPainter.Paint(mesh, null, Side, Side, view, bands));
    }

    [Fact]
    public void Work_in_a_run_comes_out_as_it_would_alone_and_nothing_keeps_the_runs_buffers_once_it_is_over()
    {
        const int Side = 40;
        var view = new ModelView { Yaw = 30, Pitch = 20 };
        var alone = Shapes(Spotted);
        // The mesh and picture made without a pool are the standard that the run is compared with.
        var (mesh, painted) = (alone.PortraitMesh, alone.Paint(Side, Side, view));

        // The pool comes back only as a weak reference, and RunOfTwo is not inlined, so no local
        // of this method keeps it alive.
        var (run, model) = RunOfTwo(Side, view, out var inRun, out var meshInRun);

        Assert.Equal(painted, inRun);
        Assert.Equal(mesh.Vertices, meshInRun.Vertices);
        Assert.Equal(mesh.Indices, meshInRun.Indices);
        // The second collection takes what became free only once finalizers had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(run.IsAlive, "The run's buffers are kept after it.");
        // Without this the model could be collected early, and the check above would pass even if
        // the model were what held the pool.
        GC.KeepAlive(model);
    }

    /// <summary>A run whose first piece leaves its buffers dirty for the second, which is warmed up as the start-up does.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (WeakReference Pool, Model Model) RunOfTwo(int side, ModelView view, out byte[] painted, out Mesh mesh)
    {
        var pool = new BufferPool();
        var first = Shapes(Ball + ", { name: second, ball: [0, 2, 0], radii: [.7, .6, .6], colour: fur }");
        // The first model is larger and is painted in another view and style, so anything left
        // over in the buffers would show up in the second.
        first.Paint(side, side, new ModelView { Yaw = 200, Illustrated = false }, pool);
        var model = Shapes(Spotted);
        // Warming up, painting and meshing all draw on the one pool, one after another.
        model.WarmUp(pool);
        (painted, mesh) = (model.Paint(side, side, view, pool), model.MeshOf(Model.PortraitTriangles, pool));
        return (new WeakReference(pool), model);
    }

    [Fact]
    public void A_run_of_portraits_makes_no_large_array_but_each_picture()
    {
        const int Side = 64;
        var view = new ModelView { Yaw = 30, Pitch = 20 };
        // The largest mesh comes first, so the uncounted painting below brings the pool's buffers
        // to a size that suits the others too.
        var meshes = new[] { Ball, Spotted, Ball + ", { name: second, ball: [0, 2, 0], radii: [.7, .6, .6], colour: fur }" }
            .Select(shapes => Shapes(shapes).PortraitMesh)
            .OrderByDescending(mesh => mesh.Vertices.Length)
            .ToArray();

        var pool = new BufferPool();
        ModelPainter.Paint(meshes[0], null, Side, Side, view, pool);
        foreach (var mesh in meshes)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var picture = ModelPainter.Paint(mesh, null, Side, Side, view, pool);
            // The returned picture is taken off the count, and 4096 bytes remain for small
            // objects.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before - picture.Length, 0, 4096);
        }
    }

    [Fact]
    public void A_painting_works_in_a_few_bytes_a_sample()
    {
        // A size that no other painting has, so that it is painted on sheets of its own; samples are two by two to a pixel.
        const int Side = 131;
        // Meshing happens here, ahead of the first reading.
        var mesh = Shapes(Ball).PortraitMesh;
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The picture has 4 * 131 * 131 = 68,644 samples. At eight bytes each they need 549,152
        // bytes, and the limit of ten a sample allows 686,440.
        var picture = ModelPainter.Paint(mesh, null, Side, Side, new ModelView());

        // Four bytes of colour and four of depth: four floats of colour, as they were, would take more than twice that.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before - picture.Length, 0, 10L * Side * Side * 4);
    }

    [Fact]
    public void A_portrait_painted_in_a_run_takes_the_lists_it_is_meshed_in_and_the_sheets_it_is_painted_on_from_the_run()
    {
        const int Side = 64;
        var (model, view, pool) = (Shapes(Spotted), new ModelView(), new BufferPool());
        var alone = Allocated(() => model.Paint(Side, Side, view));
        // This painting fills the pool and is not measured, so the next one shows what a later
        // piece of a run costs.
        model.Paint(Side, Side, view, pool);
        var inRun = Allocated(() => model.Paint(Side, Side, view, pool));

        var mesh = model.PortraitMesh;
        // The sheets have two samples to a pixel each way and eight bytes a sample: 128 * 128 * 8
        // = 131,072 bytes.
        var (lists, sheets) = (mesh.Vertices.Length * Unsafe.SizeOf<MeshVertex>() + mesh.Indices.Length * sizeof(int), 2 * Side * 2 * Side * 8);
        // The run must save at least the lists and the sheets together, so reusing only one of
        // them fails.
        Assert.InRange(alone - inRun, lists + sheets, alone);
    }

    /// <summary>
    /// The runtime's counter only grows and covers the calling thread alone: collections do not
    /// lower it, and allocations on other threads are missed.
    /// </summary>
    static long Allocated(Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_painted_portrait_keeps_no_mesh_and_makes_the_same_one_again()
    {
        var model = Shapes(Spotted);
        // The arrays are copies, so comparing them later does not keep the first mesh alive.
        var (painted, vertices, indices) = PortraitMeshOf(model);
        model.WarmUp();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(painted.IsAlive, "The model keeps the mesh that its portrait was painted from.");
        // Reading PortraitMesh builds the mesh anew, and it must match the collected one vertex
        // for vertex.
        Assert.Equal(vertices, model.PortraitMesh.Vertices);
        Assert.Equal(indices, model.PortraitMesh.Indices);
        // The battle mesh, by contrast, is kept: two reads give the same object.
        Assert.Same(model.BattleMesh, model.BattleMesh);
    }

    /// <summary>
    /// Kept out of line so that its strong reference to the mesh ends with the call. Inlined, the
    /// local could outlive the collections in the test.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (WeakReference Mesh, MeshVertex[] Vertices, int[] Indices) PortraitMeshOf(Model model)
    {
        var mesh = model.PortraitMesh;
        return (new WeakReference(mesh), [.. mesh.Vertices], [.. mesh.Indices]);
    }

    static Model Parse(string yaml) => new(Content.Parse<ModelRecipe>(yaml, "toy.yaml"));

    static Model Shapes(string shapes) => Parse($"palette: {{ fur: FF0000 }}\nshapes: [{shapes}]");

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.04f, $"{actual} is not {expected}");

    /// <summary>
    /// The cross product of two edges points to the side from which the winding is seen as front,
    /// and must agree with the sum of the corner normals. A triangle without area gives 0 and
    /// fails.
    /// </summary>
    static void AssertFacesOutward(Mesh mesh) =>
        Assert.All(mesh.Indices.Chunk(3), corners =>
        {
            var (a, b, c) = (mesh.Vertices[corners[0]], mesh.Vertices[corners[1]], mesh.Vertices[corners[2]]);
            Assert.True(Vector3.Dot(Vector3.Cross(b.Position - a.Position, c.Position - a.Position), a.Normal + b.Normal + c.Normal) > 0);
        });
}
