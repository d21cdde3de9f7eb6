using System.Collections;
using System.Numerics;
using Platform;

namespace Game.BearGame.Prototypes;

/// <summary>A torn-picture animation: a copy of the texture vanishes row by row from the bottom, a row every 0.1 s, over its first 100 rows.</summary>
public class Test : Behaviour
{
    public const int Rows = 100;

    public Texture2D? myTexture;
    public SpriteRenderer? spriteRenderer;

    private Texture2D? copy;
    private bool dirty;

    public Texture2D? Picture => copy;

    public override void Start()
    {
        if (myTexture == null || spriteRenderer == null) return;
        copy = new Texture2D(myTexture.Width, myTexture.Height, "torn " + myTexture.Name);
        copy.SetPixels32(myTexture.GetPixels32());
        copy.Apply();
        spriteRenderer.sprite = new Sprite(copy, new Rect(0, 0, copy.Width, copy.Height), new Vector2(0.5f, 0.5f));
        StartCoroutine(Tear());
    }

    private IEnumerator Tear()
    {
        var tex = copy!;
        // A picture shorter than the tear stops at its top row.
        var rows = Math.Min(Rows, tex.Height);
        for (var j = 0; j < rows; j++)
        {
            var row = j;
            for (var i = 0; i < tex.Width; i++)
            {
                var column = i;
                MonoUltils.instance?.ValueTo(1f, 0f, 0.1f, _ => Clear(tex, column, row));
            }
            yield return new WaitForSeconds(0.1f);
        }
    }

    private void Clear(Texture2D tex, int x, int y)
    {
        tex.SetPixel(x, y, new Color(0, 0, 0, 0));
        dirty = true;
    }

    // Every tween of a row writes its texel; the picture goes up once a frame, not once per texel.
    public override void LateUpdate()
    {
        if (!dirty || copy == null) return;
        dirty = false;
        copy.Apply();
    }
}
