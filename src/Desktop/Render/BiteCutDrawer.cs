using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;
using Raylib_cs;

namespace Pebbleton.Desktop.Render;

/// <summary>
/// Draws a picture with bites cut out of it: while a bitten picture is drawn, a fragment shader leaves every pixel
/// inside a bite transparent (with a soft edge and a faint shade along the rim). Pictures without bites draw as
/// they always do. The shader is built on the first bite and lives as long as the window.
/// </summary>
public static class BiteCutDrawer
{
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 bites[24];
        uniform int biteCount;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float nearest = 1e6;
            float rim = 0.0;
            for (int i = 0; i < 24; i++)
            {
                if (i >= biteCount) break;
                float d = distance(gl_FragCoord.xy, bites[i].xy) - bites[i].z;
                nearest = min(nearest, d);
                rim = max(rim, 1.0 - smoothstep(0.0, bites[i].z * 0.22, d));
            }
            c *= smoothstep(0.0, 1.5, nearest);
            c.rgb *= 1.0 - 0.25 * rim;
            finalColor = c;
        }
        """;

    static Shader shader;
    static bool tried, ready;
    static int locBites, locCount;
    static readonly float[] values = new float[BiteMask.MaxBites * 3];
    static readonly int[] countValue = new int[1];

    /// <summary>
    /// Before an object's picture is drawn: when its mask (found once, see <see cref="Find"/>) carries bites, switches the bite shader on with them and
    /// returns true (then call <see cref="End"/> after the picture).
    /// </summary>
    public static bool Begin(SceneObject o, BiteMask? mask, in Matrix3x2 canvasToWindow)
    {
        if (mask is null || !mask.Enabled || mask.IsDestroyed || mask.Count == 0 || !Ready()) return false;
        var m = o.WorldMatrix * canvasToWindow;
        float scale = MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        // window points to framebuffer pixels (y up from the bottom)
        int sw = Math.Max(1, Raylib.GetScreenWidth()), rh = Raylib.GetRenderHeight();
        float px = (float)Raylib.GetRenderWidth() / sw;
        int n = mask.Count;
        for (int i = 0; i < n; i++)
        {
            var b = mask[i];
            var p = Vector2.Transform(new Vector2(b.X, b.Y), m) * px;
            values[i * 3] = p.X;
            values[i * 3 + 1] = rh - p.Y;
            values[i * 3 + 2] = b.Z * scale * px;
        }
        countValue[0] = n;
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValueV(shader, locBites, values, ShaderUniformDataType.Vec3, n);
        Raylib.SetShaderValue(shader, locCount, countValue, ShaderUniformDataType.Int);
        return true;
    }

    public static void End() => Raylib.EndShaderMode();

    /// <summary>The masks of the objects in drawing order (null where there is none), found again when the tree changes.</summary>
    public static void Find(IReadOnlyList<SceneObject> order, List<BiteMask?> masks)
    {
        masks.Clear();
        for (int i = 0; i < order.Count; i++)
        {
            BiteMask? found = null;
            var comps = order[i].Components;
            for (int k = 0; k < comps.Count && found is null; k++)
                if (comps[k] is BiteMask m && !m.IsDestroyed) found = m;
            masks.Add(found);
        }
    }

    static bool Ready()
    {
        if (tried) return ready;
        tried = true;
        shader = Raylib.LoadShaderFromMemory(null, Fragment);
        ready = Raylib.IsShaderValid(shader);
        if (ready)
        {
            locBites = Raylib.GetShaderLocation(shader, "bites");
            locCount = Raylib.GetShaderLocation(shader, "biteCount");
        }
        return ready;
    }
}
