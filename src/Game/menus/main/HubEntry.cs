namespace Grimhold;

/// <summary>
/// One NPC entry of the hub: which NPC it focuses (0 tech, 1 medic, 2 weapon, 3 prop), the page it opens
/// (a tab of the tab hub, or a role position of the role page), and what happens on the way and on arrival.
/// </summary>
public sealed record HubEntry(
    string Handler,
    int Npc,
    PageName Page,
    FunctionPageTag? Tab = null,
    int RoleIndex = -1,
    bool TopBarAtOnce = false,
    bool HidesRoom = false,
    bool AllowsBackOnArrival = true,
    bool PlaysShow = false)
{
    /// <summary>The role entries also turn the camera to the anchor's rotation.</summary>
    public bool IsRole => RoleIndex >= 0;

    public static readonly HubEntry Weapon = new("OnclickWeapon", 2, PageName.FunctionPage, FunctionPageTag.Weapon, TopBarAtOnce: true, PlaysShow: true);
    public static readonly HubEntry Engineer = new("OnclickEngineer", 3, PageName.FunctionPage, FunctionPageTag.Prop);
    public static readonly HubEntry Medic = new("OnclickMedic", 1, PageName.FunctionPage, FunctionPageTag.Equipment);
    // The box page allows back again itself, when it enables the top bar.
    public static readonly HubEntry Box = new("OnclickBox", 0, PageName.BoxPage, HidesRoom: true, AllowsBackOnArrival: false);
    public static readonly HubEntry Talent = new("OnclickTalent", 0, PageName.FunctionPage, FunctionPageTag.Talent, HidesRoom: true);
    public static readonly HubEntry Role01 = new("ShowRole01", 0, PageName.RolePage, RoleIndex: 0, PlaysShow: true);
    public static readonly HubEntry Role02 = new("ShowRole02", 2, PageName.RolePage, RoleIndex: 2, TopBarAtOnce: true, PlaysShow: true);
    public static readonly HubEntry Role03 = new("ShowRole03", 3, PageName.RolePage, RoleIndex: 1, PlaysShow: true);

    /// <summary>The entry a tap on NPC n runs (the entry buttons' bindings).</summary>
    public static HubEntry OfNpc(int npc) => npc switch
    {
        0 => Talent,
        1 => Medic,
        2 => Weapon,
        _ => Engineer,
    };
}
