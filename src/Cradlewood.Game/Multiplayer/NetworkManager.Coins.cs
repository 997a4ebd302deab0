using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Game.Multiplayer;

public sealed partial class NetworkManager
{
    public const float coinTimerLenght = 10.0f;

    /// <summary>The seven points of the room floor where coins appear.</summary>
    public static readonly Vector3[] coinsPositions =
    {
        new(-0.849f, -0.285f, 2.384f),
        new(-2.688f, -0.285f, 2.303f),
        new(-3.607f, -0.285f, -0.812f),
        new(0.048f, -0.285f, -0.799f),
        new(1.868f, -0.285f, -0.95f),
        new(2.163f, -0.285f, 0.822f),
        new(1.04f, -0.285f, 1.89f),
    };

    /// <summary>A coin lies at the point.</summary>
    public readonly bool[] coinsSpawned = new bool[7];
    public float coinTimer;
    public GameObject? prefabCoin;
    public Transform? parentCoin;

    private void CoinsStep(float dt)
    {
        if (!IsConnected || !IsInRoom())
        {
            return;
        }
        coinTimer += dt;
        if (coinTimer > coinTimerLenght)
        {
            SpawnCoin();
            coinTimer = 0f;
        }
    }

    /// <summary>A coin at a random free point (the lowest free one when the drawn point is taken); none when all seven are.</summary>
    public void SpawnCoin()
    {
        int index = Random.RangeInclusive(0, coinsPositions.Length - 1);
        if (coinsSpawned[index])
        {
            index = Array.IndexOf(coinsSpawned, false);
            if (index < 0)
            {
                return;
            }
        }
        coinsSpawned[index] = true;
        if (prefabCoin == null)
        {
            return;
        }
        var coin = Instantiate(prefabCoin, parentCoin);
        coin.name = prefabCoin.name;
        coin.transform.position = coinsPositions[index];
        coin.SetActive(true);
        coin.GetComponent<NetworkCoin>()?.Initialize(this, index);
    }

    /// <summary>A picked coin frees its point and pays one coin.</summary>
    public void PickCoin(int index)
    {
        if (index >= 0 && index < coinsSpawned.Length)
        {
            coinsSpawned[index] = false;
        }
        main?.characterValues?.UpdateCoins(1, true);
    }

    /// <summary>How many points hold a coin.</summary>
    public int CoinsLying => coinsSpawned.Count(static c => c);
}
