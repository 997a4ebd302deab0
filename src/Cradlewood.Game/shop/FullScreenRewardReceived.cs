using Cradlewood.Engine.Core;
using Cradlewood.Game.core;

namespace Cradlewood.Game.shop;

/// <summary>The reward screen that pays when tapped.</summary>
public sealed class FullScreenRewardReceived : Component
{
    public Main? main;
    public GameObject? form;

    public void ReceivedReward() => form?.SetActive(false);
}
