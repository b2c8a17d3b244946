/*
 * Start launches a single routine that alternates SpawnOne with a random wait, numToSpawn times,
 * and then destroys the scene object the spawner sits on.
 */
using System.Collections;
using System.Numerics;
using LogicLands.Platform.Routines;
using LogicLands.Platform.Scenes;

namespace LogicLands.Game.Foundation;

/// <summary>Spawns a number of copies at random places around itself at random intervals, then removes itself; the copies stay.</summary>
public sealed class RandomObjectSpawner : CheckedBehaviour
{
    public SceneObject? templateWhatToSpawn;
    public float minDelaySecBtwSpawns = 0.1f;
    public float maxDelaySecBtwSpawns = 0.25f;
    public int numToSpawn = 8;
    public float maxRangeFromCenter = 0.5f;

    protected override void Start() => StartRoutine(SpawnAll());

    private IEnumerator SpawnAll()
    {
        var random = Engine.Random;
        for (int i = 0; i < numToSpawn; i++)
        {
            SpawnOne();
            yield return new WaitForSeconds(random.Range(minDelaySecBtwSpawns, maxDelaySecBtwSpawns));
        }
        // A wait follows the last copy too: with the default fields, 8 waits add up to between 0.8
        // and 2 s before the removal.
        Engine.Destroy(SceneObject);
    }

    private void SpawnOne()
    {
        // Without a template the routine still runs through its waits and removes the spawner.
        if (templateWhatToSpawn is null)
            return;
        float r = maxRangeFromCenter;
        // The offsets are drawn independently, so copies fall in a square, not a circle: with 0.5
        // a corner lies about 0.71 from the center.
        float dx = Engine.Random.Range(-r, r);
        float dy = Engine.Random.Range(-r, r);
        Engine.Instantiate(templateWhatToSpawn, Transform.Position + new Vector3(dx, dy, 0), Quaternion.Identity);
    }
}
