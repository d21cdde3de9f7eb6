using System.Text;

namespace Vectrill;

public partial class Polyline
{
    /// <summary>
    /// For one point, the mesh vertices carrying its data in four roles: p (vertices lying at the point),
    /// n (vertices at the previous point, whose "next" is this one), t (vertices at the next point, whose
    /// "previous" is this one) and a (the other end of the two segments touching the point). Each role is
    /// two five-vertex sides, so the 40 indices follow from four block numbers.
    /// </summary>
    public readonly struct VertexTopology
    {
        public readonly int prev2, prev, cur, next;

        public VertexTopology(int prev2, int prev, int cur, int next)
        {
            this.prev2 = prev2;
            this.prev = prev;
            this.cur = cur;
            this.next = next;
        }

        public static VertexTopology For(int i, int count) =>
            new(MathUtility.RoundedArrayIdx(i - 2, count), MathUtility.RoundedArrayIdx(i - 1, count),
                MathUtility.RoundedArrayIdx(i, count), MathUtility.RoundedArrayIdx(i + 1, count));

        /// <summary>Role index k (0..9): the first five on one block's side 1, the last five on another's side 0.</summary>
        public int T(int k) => k < 5 ? cur * 10 + 5 + k : next * 10 + k - 5;
        public int N(int k) => k < 5 ? prev2 * 10 + 5 + k : prev * 10 + k - 5;
        public int P(int k) => k < 5 ? prev * 10 + 5 + k : cur * 10 + k - 5;
        public int A(int k) => k < 5 ? prev * 10 + k : cur * 10 + k;

        public int t0 => T(0); public int t1 => T(1); public int t2 => T(2); public int t3 => T(3); public int t4 => T(4);
        public int t5 => T(5); public int t6 => T(6); public int t7 => T(7); public int t8 => T(8); public int t9 => T(9);
        public int n0 => N(0); public int n1 => N(1); public int n2 => N(2); public int n3 => N(3); public int n4 => N(4);
        public int n5 => N(5); public int n6 => N(6); public int n7 => N(7); public int n8 => N(8); public int n9 => N(9);
        public int p0 => P(0); public int p1 => P(1); public int p2 => P(2); public int p3 => P(3); public int p4 => P(4);
        public int p5 => P(5); public int p6 => P(6); public int p7 => P(7); public int p8 => P(8); public int p9 => P(9);
        public int a0 => A(0); public int a1 => A(1); public int a2 => A(2); public int a3 => A(3); public int a4 => A(4);
        public int a5 => A(5); public int a6 => A(6); public int a7 => A(7); public int a8 => A(8); public int a9 => A(9);

        public int[] tIndices => Enumerable.Range(0, 10).Select(T).ToArray();
        public int[] pIndices => Enumerable.Range(0, 10).Select(P).ToArray();
        public int[] nIndices => Enumerable.Range(0, 10).Select(N).ToArray();
        public int[] aIndices => Enumerable.Range(0, 10).Select(A).ToArray();

        public override string ToString() => $"t[{List(tIndices)} ] p[{List(pIndices)} ] n[{List(nIndices)}]";

        private static string List(int[] ids)
        {
            var sb = new StringBuilder("t:");
            foreach (var i in ids) sb.Append(i).Append(',');
            return sb.ToString();
        }
    }
}
