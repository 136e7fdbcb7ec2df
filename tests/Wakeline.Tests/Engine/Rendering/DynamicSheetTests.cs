/*
 * Checks DynamicSheet, a mesh whose vertices are rewritten by its owner while texture coordinates
 * and triangles are given at construction. The sheet attaches to a GameObject, reusing its
 * MeshRenderer and material or making what is missing. The owner writes into the arrays, then
 * calls Written, and IsNewFrame tells whether a game time has been seen already.
 */
using Wakeline.Tests.Engine.Core;

namespace Wakeline.Tests.Engine.Rendering;

public sealed class DynamicSheetTests
{
    /// <summary>
    /// The four corners also set the vertex count, so vertices and colors must have length 4.
    /// </summary>
    static readonly Vector2[] QuadUv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    static int[] OneQuad()
    {
        var tris = new int[6];
        int t = 0;
        // AddQuad writes from position t and moves it on by the six indices of two triangles, so
        // calls can be chained.
        DynamicSheet.AddQuad(tris, ref t, 0, 1, 2, 3);
        Assert.Equal(6, t);
        return tris;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sheet_uses_the_objects_renderer_and_material_where_it_has_them_and_starts_hidden(bool prepared)
    {
        new EngineHarness().Start("Empty");
        var go = new GameObject("Foam");
        var own = new Material(MaterialKind.Lit) { name = "Own" };
        if (prepared)
            go.AddComponent<MeshRenderer>().material = own;
        // Counts factory calls: the material must be made only when the object has none, so 0 or
        // 1.
        int made = 0;
        var sheet = new DynamicSheet(go, "Sheet", () => { made++; return new Material(MaterialKind.Transparent) { name = "Made" }; }, QuadUv, OneQuad());

        Assert.Single(go.GetComponents<MeshRenderer>());
        Assert.Same(go.GetComponent<MeshRenderer>(), sheet.renderer);
        Assert.Equal(prepared ? "Own" : "Made", sheet.renderer.material!.name);
        Assert.Equal(prepared ? 0 : 1, made);
        Assert.False(sheet.showing);
        Assert.True(sheet.mesh.isDynamic);
        Assert.Same(sheet.mesh, sheet.renderer.mesh);
        Assert.Equal(4, sheet.vertices.Length);
        Assert.Equal(4, sheet.colors.Length);
        Assert.All(sheet.mesh.normals, n => Assert.Equal(Vector3.UnitY, n));
    }

    // What the owner writes into the arrays is what the mesh holds: no copy goes stale.
    [Fact]
    public void Writes_reach_the_mesh_and_each_game_time_is_new_once()
    {
        new EngineHarness().Start("Empty");
        var sheet = new DynamicSheet(new GameObject("Foam"), "Sheet", () => new Material(), QuadUv, OneQuad());
        sheet.vertices[2] = new Vector3(1f, 2f, 3f);
        sheet.Written();
        Assert.Equal(new Vector3(1f, 2f, 3f), sheet.mesh.vertices[2]);

        Assert.True(sheet.IsNewFrame(0.5f));
        // Asking again with the same time must answer false, which lets an owner skip repeated
        // work within a frame.
        Assert.False(sheet.IsNewFrame(0.5f));
        Assert.True(sheet.IsNewFrame(0.52f));
    }
}
