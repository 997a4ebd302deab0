using Cradlewood.Engine.Core;

namespace Cradlewood.Game.core;

/// <summary>Small helpers that keep the room's interface builder declarative.</summary>
public sealed class RoomUi
{
    private readonly Transform parent;

    public RoomUi(Transform parent) => this.parent = parent;

    public GameObject Group(string name, GameObject? under = null) => new(name, under?.transform ?? parent);

    public GameObject Button(string name, GameObject? under = null) => new(name, under?.transform ?? parent);

    /// <summary>A hidden form with its buttons.</summary>
    public GameObject Form(string name, params string[] buttons)
    {
        var form = Group(name);
        foreach (var b in buttons)
        {
            Button(b, form);
        }
        form.SetActive(false);
        return form;
    }
}
