using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>The NPC entries: the camera glides to the NPC, the room blurs and the entry's page opens.</summary>
public sealed partial class MainPage
{
    public void OnclickWeapon() => Focus(HubEntry.Weapon);

    public void OnclickEngineer() => Focus(HubEntry.Engineer);

    public void OnclickMedic() => Focus(HubEntry.Medic);

    public void OnclickBox() => Focus(HubEntry.Box);

    public void OnclickTalent() => Focus(HubEntry.Talent);

    public void ShowRole01() => Focus(HubEntry.Role01);

    public void ShowRole02() => Focus(HubEntry.Role02);

    public void ShowRole03() => Focus(HubEntry.Role03);

    /// <summary>The tab of the tab hub each NPC's entry opens: tech Talent, medic Equipment, weapon Weapon, prop Prop.</summary>
    public static FunctionPageTag TabOfNpc(int npc) => HubEntry.OfNpc(npc).Tab!.Value;

    /// <summary>NPC n's entry shows while its tab is open.</summary>
    private bool EntryOpen(int npc, int currentCheckpointId) => FunctionPage.IsUnlocked(TabOfNpc(npc), currentCheckpointId);

    /// <summary>A tap on NPC <paramref name="npc"/>'s model runs its entry, or says where its tab opens.</summary>
    public void OnNpcTapped(int npc)
    {
        var tab = TabOfNpc(npc);
        if (FunctionPage.IsUnlocked(tab, CurrentCheckpointId)) Focus(HubEntry.OfNpc(npc));
        else ShowOpensAt(tab);
    }

    /// <summary>A message naming the level ("chapter-index") at which <paramref name="tab"/> opens.</summary>
    private void ShowOpensAt(FunctionPageTag tab)
    {
        var level = CheckpointDataManager.GetCheckpointData(FunctionPage.FirstOpenId(tab));
        var where = level is null ? FunctionPage.FirstOpenId(tab).ToString(System.Globalization.CultureInfo.InvariantCulture) : $"{(int)level.Chapters}-{level.Index}";
        manager?.ShowMessage(string.Format(System.Globalization.CultureInfo.InvariantCulture, GameText.Get("OPENS_AT_LEVEL"), where), LockedMessageSeconds);
    }

    /// <summary>The focus sequence shared by every NPC entry.</summary>
    private void Focus(HubEntry entry)
    {
        var room = NpcScenceControl.instance;
        var ui = manager;
        if (room is null || ui is null || !PageBuilt(entry.Page)) return;
        UiSounds.Confirm();
        // Back waits for the camera's arrival: back mid-glide would bring the hub back under a room the arrival hides.
        ui.CanBack = false;
        GameLogManager.SendPageLog("MainPage", entry.Page.ToString());
        if (entry.Npc < NpcBtn.Length) NpcBtn[entry.Npc].Owner.SetActive(false);

        room.StopReset();
        room.CanShow = false;
        room.openBlur = true;
        Hide();

        var model = entry.IsRole && entry.RoleIndex < room.RolesGo.Length ? room.RolesGo[entry.RoleIndex] : room.ModelOf(entry.Npc);
        NpcScenceControl.SetLayer(model, NpcScenceControl.FocusLayer);
        NpcScenceControl.LookNpc(model, true, true);
        ui.SetUIEnable(false);
        room.ChangeView(true);

        if (entry.Tab is { } tab) ui.ShowPage<FunctionPage>(PageName.FunctionPage, hub => hub.CurrentTag = tab);
        else if (entry.IsRole) ui.ShowPage(entry.Page, page => { if (page is IRoleSelection role) role.selectIndex = entry.RoleIndex; });
        else ui.ShowPage(entry.Page);
        if (entry.TopBarAtOnce) ui.ShowTopBar(true);

        var anchor = entry.IsRole && entry.RoleIndex < room.RolesCamPos.Length ? room.RolesCamPos[entry.RoleIndex] : room.CameraAnchorOf(entry.Npc);
        var camera = room.curCamer?.Transform;
        if (camera is null || anchor is null)
        {
            Arrive(entry, room, model);
            return;
        }
        if (entry.IsRole) camera.RotateLocalTo(anchor.LocalRotation, speed);
        camera.MoveLocalTo(anchor.LocalPosition, speed).Then(() => Arrive(entry, room, model));
    }

    private void Arrive(HubEntry entry, NpcScenceControl room, SceneObject? model)
    {
        var ui = manager;
        if (entry.HidesRoom) room.RoomGo?.SetActive(false);
        ui?.SetUIEnable(true);
        if (entry.AllowsBackOnArrival && ui is not null) ui.CanBack = true;
        if (entry.PlaysShow) model?.GetComponent<NpcRoleControll>()?.SetAni(1);
        if (!entry.TopBarAtOnce) ui?.ShowTopBar(true);
    }
}
