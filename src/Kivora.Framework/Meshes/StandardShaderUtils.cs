/*
 * Turns a render mode into the settings, keyword and queue that the drawing code reads from a
 * material. Material.Shade looks at the destination blend and the alpha test keyword, and
 * MeshRenderer sorts by the queue.
 */
namespace Framework;

public static class StandardShaderUtils
{
    private const string AlphaBlend = "_ALPHABLEND_ON";
    private const string AlphaPremultiply = "_ALPHAPREMULTIPLY_ON";

    /// <summary>Sets all of a material's blending at once.</summary>
    public static void ChangeRenderMode(Material material, RenderMode mode)
    {
        // With Cutout the destination is Zero, so Shade turns an alpha of 0.4 into 0 and one of
        // 0.5 into 1.
        var (source, destination, keyword, queue) = mode switch
        {
            RenderMode.Cutout => (BlendFactor.One, BlendFactor.Zero, Material.AlphaTest, 2450),
            RenderMode.Fade => (BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha, AlphaBlend, 3000),
            RenderMode.Transparent => (BlendFactor.One, BlendFactor.OneMinusSrcAlpha, AlphaPremultiply, 3000),
            _ => (BlendFactor.One, BlendFactor.Zero, null, 2000),
        };
        material.Settings["_Mode"] = (int)mode;
        material.Settings["_SrcBlend"] = (int)source;
        material.Settings[Material.DestinationBlend] = (int)destination;
        material.Settings["_ZWrite"] = destination == BlendFactor.Zero ? 1 : 0;
        // Clears the previous mode's keyword first, so that at most one of the three stays; other
        // keywords are untouched.
        material.Keywords.ExceptWith([Material.AlphaTest, AlphaBlend, AlphaPremultiply]);
        if (keyword is not null)
            material.Keywords.Add(keyword);
        material.RenderQueue = queue;
    }
}
