using Platform;

namespace Game.Framework;

/// <summary>A pooled splash of several particle systems that share one start colour.</summary>
public class ColoredParticleSystem : PoolElement
{
    public List<ParticleSystem> splash_PSList = new();

    public void SetColor(Color color)
    {
        foreach (var ps in splash_PSList)
            if (ps != null) ps.main.startColor = color;
    }
}
