using Platform;

namespace Game.BearGame;

/// <summary>Accessory kinds with their item counts, in the same order.</summary>
public class DataAccensory : Asset
{
    public List<ACCENSORY> lstAccensory = new();
    public List<int> lstTotal = new();

    public int TotalOf(int position) => position >= 0 && position < lstTotal.Count ? Math.Max(0, lstTotal[position]) : 0;
}
