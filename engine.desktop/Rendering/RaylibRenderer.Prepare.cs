/*
 * Makes the calls DrawMeshes makes for a mesh, its program and its main texture, but ahead of time
 * and with the results dropped, since the calls matter only for what they create. UploadPrepared
 * needs _shaders to be set.
 */
namespace Pitvane.Engine.Desktop;

public sealed partial class RaylibRenderer
{
    private readonly List<SceneObject> _preparing = new();
    private readonly List<MeshRenderer> _preparingRenderers = new();

    /// <summary>
    /// Uploads what the objects handed to <see cref="GraphicsState.PrepareForDrawing"/> draw (meshes, main textures,
    /// the materials' programs), so their first frame on screen makes nothing.
    /// </summary>
    private void UploadPrepared(GraphicsState g)
    {
        g.TakePreparations(_preparing);
        for (int o = 0; o < _preparing.Count; o++)
        {
            var root = _preparing[o];
            if (!root.IsAlive()) continue;
            // Inactive children count too, as they may be switched on after the object is
            // prepared.
            root.GetComponentsInChildren(_preparingRenderers, includeInactive: true);
            for (int r = 0; r < _preparingRenderers.Count; r++)
            {
                var renderer = _preparingRenderers[r];
                if (renderer.Mesh is not { } mesh || mesh.VertexCount == 0) continue;
                GpuMesh.Resolve(mesh);
                for (int m = 0; m < renderer.MaterialCount; m++)
                {
                    if (renderer.MaterialAt(m) is not { } material || !material.IsAlive()) continue;
                    _shaders!.For(material, g.Globals);
                    TextureId(material.MainTexture);
                }
            }
            _preparingRenderers.Clear();
        }
        // Both lists are fields reused between calls, so emptying them keeps them from holding on
        // to scene objects.
        _preparing.Clear();
    }
}
