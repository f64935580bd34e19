using System.Numerics;
using Platform;

namespace Game.Street;

/// <summary>The street's walkers (the objects tagged "Player") as the shops and signs look for them.</summary>
internal static class StreetWalkers
{
    /// <summary>Turns a walker around: its sprite faces the other way.</summary>
    public static void Turn(Transform walker)
    {
        var s = walker.LocalScale;
        walker.LocalScale = new Vector3(-s.X, s.Y, s.Z);
    }

    /// <summary>The object nearest to a point (3D distance); on equal distances the first in the list; null for none.</summary>
    public static GameObject Nearest(IEnumerable<GameObject> objects, Vector3 to)
    {
        GameObject best = null;
        float bestDistance = float.PositiveInfinity;
        if (objects == null) return null;
        foreach (var o in objects)
        {
            if (o == null) continue;
            float d = Vector3.Distance(o.Transform.Position, to);
            if (d < bestDistance) { best = o; bestDistance = d; }
        }
        return best;
    }

    /// <summary>Sends the walker nearest to a point into a shop; false when there is no walker to send.</summary>
    public static bool SendNearest(Vector3 from, float targetX, string sceneName)
    {
        var nearest = Nearest(GameObject.FindGameObjectsWithTag("Player"), from);
        var walker = nearest?.GetComponent<walkingCharactor>();
        if (walker == null) return false;
        walker.WalkIntoShop(targetX, sceneName);
        return true;
    }
}
