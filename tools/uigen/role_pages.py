"""Writes the layouts of the role page (over the hub's room), the role panel's cell and the role panel's host under
content/Resources/UI/.

Run from the repository root: python3 tools/uigen/role_pages.py
"""
import os

from flow_pages import ACCENT, MUTED, box, button, full, icon, image, label, node, page, rect, write

PLATES = ["Sprites/RoleButton_Using", "Sprites/RoleButton_Choose"]
INFO_WIDTH = 470


def keyed(built, key):
    """A caption whose text follows the language: the text component reads its key."""
    built["components"][0]["Key"] = key
    return built


def skill_view(name, kind, y, node_id):
    """An icon with the skill's description beside it; the view component reads both by id."""
    return node(name, box((0, 1), (INFO_WIDTH - 48, 70), (24, y), pivot=(0, 1)),
                [{"type": kind, "Icon": node_id + "Icon", "Describe": node_id + "Text"}], [
        node("Plate", full(), [image("Sprites/panel_small", "#0c111bb0", sliced=True)]),
        node("Icon", box((0, 0.5), (60, 60), (8, 0), pivot=(0, 0.5)), [image("Sprites/Icon_RoleAttr_1", "#ffffff",
                                                                            PreserveAspect=True)], id=node_id + "Icon"),
        label("Text", rect((0, 0), (1, 1), (80, 4), (-10, -4)), 21, color=MUTED, align="MiddleLeft", wrap=True,
              id=node_id + "Text"),
    ])


def info_panel(children):
    return node("Info", band_left(), [{"type": "CanvasGroup"}], [
        node("Shadow", rect((0, 0), (1, 1), (-40, -40), (40, 40)), [image("Sprites/shadow", "#000000b0", sliced=True)]),
        node("Plate", full(), [image("Sprites/panel", "#121824e6", raycast=True, sliced=True)]),
        node("Accent", box((0, 1), (6, 120), (0, -30), pivot=(0, 1)), [image("Sprites/panel_small", ACCENT, sliced=True)]),
    ] + children)


def band_left():
    # From 20 above the bottom to 90 below the top (the top bar): all of it is needed on a 21:9 window.
    return {"type": "RectTransform", "AnchorMin": [0, 0], "AnchorMax": [0, 1], "SizeDelta": [INFO_WIDTH, -110],
            "AnchoredPosition": [30 + INFO_WIDTH / 2, -35]}


def arrow(name, anchor_x, x, flip):
    return node(name, box((anchor_x, 0.5), (84, 110), (x, 0)), [image("Sprites/circle", "#00000001", raycast=True),
                                                                 {"type": "Button"}], [
        node("Disc", box((0.5, 0.5), (76, 76)), [image("Sprites/circle", "#121824d0")]),
        icon("Glyph", box((0.5, 0.5), (34, 46), (-3 if not flip else 3, 0)), "Sprites/icon_back", ACCENT,
             rotation=[0, 0, 180] if flip else [0, 0, 0]),
    ])


def role_page():
    fields = {"canvasGroup": "Info", "RoleName": "Info/Name", "RoleDescribe": "Info/Describe",
              "FuncitonButton": "Info/Function", "FunctionButtonName": "Info/Function/Label",
              "FuncitonTxt": "Info/UnlockNote", "CurrencyIcon": "Info/Function/Gem", "RoleQte": "Info/Qte",
              "BtnLeft": "Left", "BtnRight": "Right"}
    handlers = [("Info/Function", "ClickOnFunctionButton"), ("Left", "OnclickSelectRole", "Click", -1),
                ("Right", "OnclickSelectRole", "Click", 1)]
    function = button("Function", box((0.5, 0), (300, 64), (0, 16), pivot=(0.5, 0)), "#ffffff", 28, children=[
        icon("Gem", box((0, 0.5), (42, 42), (26, 0), pivot=(0, 0.5)), "Sprites/Icon_Diamond", active=False)])
    function["components"][0]["Sprite"] = PLATES[1]
    built = page("RolePage", "Normal", fields, [], [
        info_panel([
            label("Name", box((0, 1), (INFO_WIDTH - 48, 60), (30, -22), pivot=(0, 1)), 44, color=ACCENT, align="MiddleLeft"),
            label("Describe", box((0, 1), (INFO_WIDTH - 54, 64), (30, -84), pivot=(0, 1)), 22, color=MUTED,
                  align="UpperLeft", wrap=True),
            keyed(label("QteTitle", box((0, 1), (INFO_WIDTH - 48, 28), (26, -148), pivot=(0, 1)), 20, color="#ffd27a",
                        align="MiddleLeft"), "ROLE_FINISHER"),
            skill_view("Qte", "RoleQteChild", -176, "qte"),
            keyed(label("SkillTitle", box((0, 1), (INFO_WIDTH - 48, 28), (26, -250), pivot=(0, 1)), 20, color="#ffd27a",
                        align="MiddleLeft"), "ROLE_SKILLS"),
            skill_view("Skill0", "RoleSkillChild", -278, "skill0"),
            skill_view("Skill1", "RoleSkillChild", -352, "skill1"),
            function,
            label("UnlockNote", box((0.5, 0), (INFO_WIDTH - 60, 64), (0, 16), pivot=(0.5, 0)), 24, color="#ffd27a",
                  wrap=True, active=False),
        ]),
        arrow("Left", 0, 30 + INFO_WIDTH + 70, False),
        arrow("Right", 1, -70, True),
    ], lists={"RoleSkills": ["Info/Skill0", "Info/Skill1"]}, sprites={"ButtonSprites": PLATES})
    layout = built["components"][0]
    layout["Handlers"] = [{"Node": n, "Method": m} if len(h) == 2 else {"Node": n, "Method": m, "Event": h[2], "Argument": str(h[3])}
                          for h in handlers for n, m in [h[:2]]]
    return built


def role_child():
    fields = {"Name": "Name", "SelectImage": "Selected", "Background": "Plate", "Icon": "Icon", "UsingImage": "Using",
              "LockImage": "Lock", "NewImage": "New", "Button": "."}
    layout = {"type": "PageLayout", "PageClass": "RoleInfoChild", "Cell": True, "Fields": fields}
    return node("RoleChild", box((0.5, 0.5), (170, 136)), [layout, image("Sprites/circle", "#00000001", raycast=True),
                                                          {"type": "Button"}], [
        node("Plate", full(), [image("Sprites/panel", "#1d2636f4", sliced=True)]),
        icon("Icon", box((0.5, 1), (84, 84), (0, -10), pivot=(0.5, 1)), "Sprites/Icon_Role_Sam"),
        label("Name", rect((0, 0), (1, 0), (6, 6), (-6, 38)), 22),
        node("Selected", rect((0, 0), (1, 1), (-4, -4), (4, 4)), [image("Sprites/panel_outline", ACCENT, sliced=True)],
             active=False),
        node("Using", box((0, 1), (34, 34), (8, -8), pivot=(0, 1)), [image("Sprites/circle", "#2e9f5a")],
             [icon("Glyph", box((0.5, 0.5), (20, 20)), "Sprites/icon_check")], active=False),
        node("Lock", box((0.5, 1), (84, 84), (0, -10), pivot=(0.5, 1)), [image("Sprites/panel_small", "#000000a0", sliced=True)],
             [icon("Glyph", box((0.5, 0.5), (38, 38)), "Sprites/icon_lock")], active=False),
        node("New", box((1, 1), (22, 22), (-8, -8), pivot=(1, 1)), [image("Sprites/circle", "#e0392b")], active=False),
    ])


def find(root, path):
    here = root
    for part in path.split("/"):
        here = next(child for child in here.get("children", []) if child["name"] == part)
    return here


def bind(root, fields, lists):
    """Points the component on <root> at the nodes named by path (relative to <root>), through ids."""
    component = root["components"][0]

    def ref(path):
        target = find(root, path)
        target.setdefault("id", "panel_" + path.replace("/", "_"))
        return target["id"]

    for field, path in fields.items():
        component[field] = ref(path)
    for field, paths in lists.items():
        component[field] = [ref(path) for path in paths]


def role_panel_host():
    size = (1180, 620)
    panel_fields = {"InfoLayer": "Info", "RoleLayer": "Row", "RoleName": "Info/Name", "RoleDescribe": "Info/Describe",
                    "RoleRoot": "Row/Cells", "SelectImage": "Row/Cells/Highlight", "FuncitonButton": "Info/Function",
                    "FunctionButtonName": "Info/Function/Label", "FuncitonTxt": "Info/UnlockNote", "RoleQte": "Info/Qte",
                    "RightAnchor": "RightAnchor", "DownAnchor": "DownAnchor", "RoleRedPoint": "Row/RedPoint",
                    "ModelView": "Stage"}
    info_w = 470
    panel = node("Panel", full(), [{"type": "RolePanel", "autoRotate": True}], [
        node("RightAnchor", box((0.5, 0.5), (10, 10), (330, 40))),
        node("DownAnchor", box((0.5, 0.5), (10, 10), (-160, -215))),
        node("Floor", box((0.5, 0.5), (440, 90), (-250, -150)), [image("Sprites/glow", "#ff8a1f40")]),
        node("Stage", box((0.5, 0.5), (520, 470), (-250, 70)), [{"type": "RawImage", "Color": "#ffffff", "RaycastTarget": False}]),
        node("Info", box((0.5, 0.5), (info_w, 470), (330, 40)), [], [
            node("Plate", full(), [image("Sprites/panel", "#0c111be8", raycast=True, sliced=True)]),
            label("Name", box((0, 1), (info_w - 48, 56), (24, -16), pivot=(0, 1)), 40, color=ACCENT, align="MiddleLeft"),
            label("Describe", box((0, 1), (info_w - 48, 56), (24, -74), pivot=(0, 1)), 21, color=MUTED, align="UpperLeft",
                  wrap=True),
            skill_view("Qte", "RoleQteChild", -138, "pqte"),
            skill_view("Skill0", "RoleSkillChild", -222, "pskill0"),
            skill_view("Skill1", "RoleSkillChild", -306, "pskill1"),
            button("Function", box((0.5, 0), (280, 66), (0, 22), pivot=(0.5, 0)), ACCENT, 28),
            label("UnlockNote", box((0.5, 0), (info_w - 60, 66), (0, 22), pivot=(0.5, 0)), 22, color="#ffd27a", wrap=True,
                  active=False),
        ]),
        node("Row", box((0.5, 0.5), (600, 160), (-160, -215)), [], [
            node("Plate", full(), [image("Sprites/panel", "#0c111be8", raycast=True, sliced=True)]),
            node("Cells", box((0.5, 0.5), (540, 144)), [], [
                node("Highlight", box((0, 0.5), (178, 144)), [image("Sprites/panel_outline", "#ffd27a", sliced=True)],
                     active=False),
            ]),
            node("RedPoint", box((1, 1), (24, 24), (-6, -6), pivot=(1, 1)), [image("Sprites/circle", "#e0392b")], active=False),
        ]),
    ])
    bind(panel, panel_fields, {"RoleSkills": ["Info/Skill0", "Info/Skill1"]})
    built = page("RolePanelHost", "Popup", {"Panel": "Content/Panel"},
                 [("Content/Close", "OnclickClose")], [
        node("Dim", rect((0, 0), (1, 1), (-8, -8), (8, 8)), [image("Sprites/gradient_v", "#05070bf0")]),
        node("Content", box((0.5, 0.5), size, (0, -40)), [], [
            panel,
            node("Close", box((1, 1), (56, 56), (-10, -10), pivot=(1, 1)),
                 [image("Sprites/circle", "#ffffff1a", raycast=True), {"type": "Button"}],
                 [icon("Glyph", box((0.5, 0.5), (26, 26)), "Sprites/icon_close")]),
        ]),
    ])
    # The host is no page of the page list: it keeps the default page name.
    del built["components"][0]["Values"]["Name"]
    return built


PAGES = {"RolePage": role_page, "RoleChild": role_child}

if __name__ == "__main__":
    out = os.path.join("content", "Resources", "UI")
    for name, build in PAGES.items():
        write(os.path.join(out, name + ".json"), build())
    write(os.path.join(out, "RolePanelHost.json"), role_panel_host())
