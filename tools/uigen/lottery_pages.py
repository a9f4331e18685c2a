"""Writes the layouts of the daily lottery and the video offer after a won level under content/Resources/UI/.

Run from the repository root: python3 tools/uigen/lottery_pages.py
"""
import os

from flow_pages import (ACCENT, GOOD, GREY, MUTED, box, button, close_button, dim, full, icon, image, label, node,
                        page, panel, rect, write)

# The reel in reel order: (kind, amount, weight). Fragment awards pay a fragment of their list below.
AWARDS = [("GOLD", 800, 26), ("DIAMOND", 10, 8), ("DNA", 40, 20), ("WEAPON_DEBRIS", 3, 10),
          ("GOLD", 2000, 14), ("PROP_DEBRIS", 4, 12), ("DIAMOND", 30, 3), ("DNA", 120, 7)]
# Weapon fragments (rows of DataConfig/DebrisData.xml): the early guns often, the strong ones seldom.
WEAPON_DEBRIS = [(8003, 40), (8004, 40), (8005, 30), (8006, 30), (8007, 25), (8010, 15), (8101, 20), (8019, 6)]
PROP_DEBRIS = [(8402, 35), (8404, 30), (8405, 20), (8406, 20)]
REEL_ICONS = ["Sprites/Icon_Gold", "Sprites/Icon_Diamond", "Sprites/Icon_DNA", "Sprites/Icon_RandomWeaponDebris",
              "Sprites/Icon_RandomPropDebris"]
CELL = (300, 92)
WINDOW = (320, 300)


def reel_cell():
    w, h = CELL
    return node("CellTemplate", box((0.5, 0.5), CELL), [], [
        node("Plate", full(), [image("Sprites/panel", "#202a3cf2", sliced=True)]),
        node("Sheen", box((0.5, 1), (w - 16, h / 2), (0, -4), pivot=(0.5, 1)), [image("Sprites/gradient_v", "#ffffff12")]),
        icon("Icon", box((0, 0.5), (70, 70), (20, 0), pivot=(0, 0.5)), "Sprites/Icon_Gold"),
        label("Count", rect((0, 0), (1, 1), (104, 0), (-16, 0)), 34, color="#ffd27a", align="MiddleLeft"),
    ], active=False)


def pointer(name, x, flip):
    return node(name, box((0.5, 0.5), (40, 56), (x, 0)), [image("Sprites/icon_back", ACCENT)],
                rotation=[0, 0, 180] if flip else [0, 0, 0])


def lottery_page():
    size = (720, 600)
    fields = {"canvasGroup": "Content", "ChildPrefab": "Content/Reel/Window/Root/CellTemplate",
              "Root": "Content/Reel/Window/Root", "BottomTag": "Content/Reel/Window/Bottom",
              "StartButton": "Content/Start", "VedioImage": "Content/Start/Video",
              "StartButtonName": "Content/Start/Label", "TitleName": "Content/Title"}
    handlers = [("Content/Start", "ClickOnConfirm"), ("Content/Close", "ClickOnClose")]
    ww, wh = WINDOW
    reel = node("Reel", box((0.5, 0.5), (ww + 40, wh + 40), (0, 16)), [], [
        node("Frame", full(), [image("Sprites/panel", "#0b0f18f8", sliced=True)]),
        node("Window", box((0.5, 0.5), WINDOW), [image("Sprites/panel_flat", "#05070bff", raycast=True, sliced=True),
                                                  {"type": "Mask"}], [
            node("Root", box((0.5, 0.5), (CELL[0], 100), (0, -150)), [], [reel_cell()]),
            node("Bottom", box((0.5, 0.5), (10, 10), (0, -260))),
            node("ShadeTop", box((0.5, 1), (ww, 90), (0, -45)), [image("Sprites/gradient_v", "#05070bd8")]),
            node("ShadeBottom", box((0.5, 0), (ww, 90), (0, 45)), [image("Sprites/gradient_v", "#05070bd8")],
                 rotation=[0, 0, 180]),
        ]),
        node("Line", box((0.5, 0.5), (ww + 6, 104)), [image("Sprites/panel_outline", ACCENT, sliced=True)]),
        pointer("PointerLeft", -(ww / 2 + 34), True),
        pointer("PointerRight", ww / 2 + 34, False),
    ])
    root = lottery_root_component()
    built = page("AdvertisementLotteryPage", "Popup", fields, handlers, [
        dim(),
        panel(size, [
            node("Glow", box((0.5, 0.5), (620, 520), (0, 16)), [image("Sprites/glow", "#ff8a1f30")]),
            label("Title", box((0.5, 1), (560, 64), (0, -22), pivot=(0.5, 1)), 38, color=ACCENT),
            reel,
            button("Start", box((0.5, 0), (300, 76), (0, 34), pivot=(0.5, 0)), GOOD, 30, children=[
                node("Video", box((0, 0.5), (46, 40), (18, 0), pivot=(0, 0.5)),
                     [image("Sprites/button_pill", "#1c2433", sliced=True)], [
                         icon("Play", box((0.5, 0.5), (22, 22)), "Sprites/icon_play")], active=False)]),
            close_button("Close", size),
        ]),
    ], sprites={"Icons": REEL_ICONS}, clips={"Sounds": ["Audio/LotterySpin", "Audio/LotteryStop"]})
    built["components"].insert(0, root)
    return built


def lottery_root_component():
    return {"type": "AdvertisementLotteryPage",
            "LotteryAwards": [{"Type": t, "Count": c, "Weight": w} for t, c, w in AWARDS],
            "WeaponDebrisWeight": [{"ID": i, "Weight": w} for i, w in WEAPON_DEBRIS],
            "PropDebrisWeight": [{"ID": i, "Weight": w} for i, w in PROP_DEBRIS]}


def push_page():
    size = (600, 380)
    fields = {"canvasGroup": "Content", "Tip": "Content/Tip", "Confirm": "Content/Watch/Label", "WatchButton": "Content/Watch"}
    handlers = [("Content/Watch", "ClickOnAdvertisement"), ("Content/Close", "ClickOnClosePage")]
    return page("AdvertisementPushPage", "Popup", fields, handlers, [
        dim(),
        panel(size, [
            node("Glow", box((0.5, 1), (300, 220), (0, -10), pivot=(0.5, 1)), [image("Sprites/glow", "#4fa3ff50")]),
            icon("Gem", box((0.5, 1), (110, 110), (0, -42), pivot=(0.5, 1)), "Sprites/Icon_Diamond"),
            label("Amount", box((0.5, 1), (200, 44), (0, -154), pivot=(0.5, 1)), 34, color="#8fd0ff", value="X20"),
            label("Tip", rect((0, 0), (1, 1), (48, 120), (-48, -206)), 28, color=MUTED, wrap=True),
            button("Watch", box((0.5, 0), (280, 70), (0, 36), pivot=(0.5, 0)), GOOD, 28, children=[
                icon("Play", box((0, 0.5), (30, 30), (18, 0), pivot=(0, 0.5)), "Sprites/icon_play")]),
            close_button("Close", size),
        ], accent="#4fa3ff"),
    ])


PAGES = {"AdvertisementLotteryPage": lottery_page, "AdvertisementPushPage": push_page}

if __name__ == "__main__":
    out = os.path.join("content", "Resources", "UI")
    for name, build in PAGES.items():
        write(os.path.join(out, name + ".json"), build())
