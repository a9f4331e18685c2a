"""Writes the layouts of the in-level flow pages under content/Resources/UI/.

Run from the repository root: python3 tools/uigen/flow_pages.py
"""
import json
import os

import uikit
from uikit import box, image, node, rect

TEXT = "#f4e9d8"
MUTED = "#c9c2b5"
ACCENT = "#ff8a1f"
GOOD = "#2e9f5a"
BLUE = "#2a6fd0"
GREY = "#3a4456"
RED = "#b8362b"


def text(size, color=TEXT, align="MiddleCenter", value="", wrap=False):
    return uikit.text(size, color, align, value, wrap)


def full():
    return rect((0, 0), (1, 1))


def label(name, transform, size, color=TEXT, align="MiddleCenter", value="", wrap=False, **extra):
    return node(name, transform, text(size, color, align, value, wrap), **extra)


def button(name, transform, color, size=24, value="", children=(), **extra):
    return node(name, transform, [image("Sprites/button", color, raycast=True, sliced=True), {"type": "Button"}],
                [label("Label", rect((0, 0), (1, 1), (12, 0), (-12, 0)), size, value=value)] + list(children), **extra)


def icon(name, transform, sprite, color="#ffffff", **extra):
    return node(name, transform, [image(sprite, color, PreserveAspect=True)], **extra)


def panel(size, children, accent=ACCENT, name="Content", pos=(0, 0)):
    """A popup's card: shadow, plate, sheen and accent line, faded in through its canvas group."""
    w, h = size
    return node(name, box((0.5, 0.5), size, pos), [{"type": "CanvasGroup"}], [
        node("Shadow", box((0.5, 0.5), (w + 90, h + 90), (0, -12)), [image("Sprites/shadow", "#000000e0", sliced=True)]),
        node("Plate", full(), [image("Sprites/panel", "#141a25f0", raycast=True, sliced=True)]),
        node("Sheen", box((0.5, 1), (w - 24, 119), (0, -12), pivot=(0.5, 1)), [image("Sprites/gradient_v", "#ffffff0c")]),
        node("Accent", box((0.5, 1), (w - 60, 4), (0, 0), pivot=(0.5, 1)), [image("Sprites/panel_small", accent, sliced=True)]),
    ] + list(children))


def dim(color="#05070bb8"):
    return node("Dim", rect((0, 0), (1, 1), (-8, -8), (8, 8)), [image("Sprites/panel_small", color, raycast=True, sliced=True)])


def close_button(name, size):
    w, h = size
    return node(name, box((1, 1), (56, 56), (-14, -14), pivot=(1, 1)),
                [image("Sprites/circle", "#ffffff1a", raycast=True), {"type": "Button"}],
                [icon("Glyph", box((0.5, 0.5), (26, 26)), "Sprites/icon_close")])


def page(name, page_type, fields, handlers, children, lists=None, values=None, sprites=None, clips=None):
    layout = {"type": "PageLayout", "PageClass": name, "PageType": page_type, "Fields": fields,
              "Handlers": [{"Node": n, "Method": m} if len(h) == 2 else {"Node": n, "Method": m, "Event": h[2]}
                           for h in handlers for n, m in [h[:2]]],
              "Values": dict({"Name": name, "Type": page_type}, **(values or {}))}
    if lists:
        layout["Lists"] = lists
    if sprites:
        layout["Sprites"] = sprites
    if clips:
        layout["Clips"] = clips
    return node(name, full(), [layout], children, active=False)


# --- Shortage popups and the spend prompt ---------------------------------------------------------------

def lack_of_money():
    size = (640, 400)
    fields = {"canvasGroup": "Content", "DoubleGo": "Content/Double", "ShopGo": "Content/Shop",
              "Describe": "Content/Describe", "ShopName": "Content/Offer/Name", "BuyPrice": "Content/Offer/Buy/Label",
              "DoubleTxt": "Content/Double/Label", "BuyButton": "Content/Offer/Buy", "DoubleButton": "Content/Double", "ShopIcon": "Content/Offer/Icon"}
    handlers = [("Content/Close", "OnCloseClick"), ("Content/Shop", "OnShopClick"), ("Content/Offer/Buy", "OnBuyClick"),
                ("Content/Double", "OnclickDouble")]
    return page("LackOfMoneyPopup", "Popup", fields, handlers, [
        dim(),
        panel(size, [
            label("Describe", rect((0, 1), (1, 1), (48, -150), (-48, -36)), 28, wrap=True),
            node("Offer", box((0.5, 0.5), (540, 96), (0, -30)), [image("Sprites/panel_flat", "#0c111bd0", sliced=True)], [
                icon("Icon", box((0, 0.5), (64, 64), (16, 0), pivot=(0, 0.5)), "Sprites/Icon_Gold"),
                label("Name", rect((0, 0), (0.6, 1), (92, 0), (0, 0)), 24, align="MiddleLeft"),
                button("Buy", box((1, 0.5), (170, 60), (-16, 0), pivot=(1, 0.5)), GOOD, 26),
            ]),
            button("Shop", box((0.5, 0), (220, 60), (-125, 40), pivot=(0.5, 0)), BLUE, 24, "Store"),
            button("Double", box((0.5, 0), (220, 60), (125, 40), pivot=(0.5, 0)), ACCENT, 22),
            close_button("Close", size),
        ]),
    ])


def lack_of_material():
    size = (600, 380)
    ways = ["Shop", "Level", "Box"]
    fields = {"canvasGroup": "Content", "DesTxt": "Content/Describe", "BtnShopTxt": "Content/Ways/Shop/Label",
              "BtnLevelTxt": "Content/Ways/Level/Label", "OpenBoxTxt": "Content/Ways/Box/Label"}
    handlers = [("Content/Close", "OnclickClose"), ("Content/Ways/Shop", "OnclickShop"),
                ("Content/Ways/Level", "OnclickLevel"), ("Content/Ways/Box", "OnclickOpenBox")]
    glyphs = {"Shop": "Sprites/Icon_Diamond", "Level": "Sprites/icon_star", "Box": "Sprites/Icon_BoxGolden"}
    buttons = []
    for w in ways:
        buttons.append(button(w, box((0.5, 0.5), (400, 64)), [BLUE, GOOD, ACCENT][ways.index(w)], 24, children=[
            icon("Glyph", box((0, 0.5), (40, 40), (14, 0), pivot=(0, 0.5)), glyphs[w])]))
    return page("LackOfMeterialPopup", "Popup", fields, handlers, [
        dim(),
        panel(size, [
            label("Describe", rect((0, 1), (1, 1), (48, -100), (-48, -30)), 30),
            node("Ways", rect((0, 0), (1, 1), (0, 30), (0, -110)),
                 [{"type": "VerticalLayoutGroup", "Spacing": 14, "ChildAlignment": "MiddleCenter"}], buttons),
            close_button("Close", size),
        ]),
    ], lists={"Btns": ["Content/Ways/" + w for w in ways]})


def pay_prompt():
    size = (600, 320)
    fields = {"canvasGroup": "Content", "Describe": "Content/Describe", "Cancel": "Content/Cancel/Label",
              "Sure": "Content/Sure/Label", "CurrencyIcon": "Content/Badge/Glyph"}
    handlers = [("Content/Cancel", "OnCloseClick"), ("Content/Sure", "OnclickSure")]
    return page("PayPromptPopup", "Popup", fields, handlers, [
        dim(),
        panel(size, [
            node("Badge", box((0.5, 1), (64, 64)), [image("Sprites/circle", ACCENT)],
                 [icon("Glyph", box((0.5, 0.5), (36, 36)), "Sprites/Icon_Diamond")]),
            label("Describe", rect((0, 0), (1, 1), (48, 110), (-48, -50)), 28, wrap=True),
            button("Cancel", box((0.5, 0), (220, 64), (-125, 30), pivot=(0.5, 0)), GREY, 26),
            button("Sure", box((0.5, 0), (220, 64), (125, 30), pivot=(0.5, 0)), ACCENT, 26),
        ]),
    ])


# --- Failure, banner and result ------------------------------------------------------------------------

def failed_notice():
    size = (620, 420)
    fields = {"TitleNameTxt": "Content/Title", "EndTxt": "Content/End/Label", "RebirthTxt": "Content/Rebirth/Label",
              "RebirthNumTxt": "Content/Rebirth/Price", "ReviveCostIcon": "Content/Rebirth/Coin",
              "AllAmoutTxt": "Content/Owned/Caption", "AllAmoutNumTxt": "Content/Owned/Count",
              "ReviveCoinCount": "Content/Owned", "AdReviveButton": "Content/Video", "AdReviveName": "Content/Video/Label"}
    handlers = [("Content/Rebirth", "OnclickReBirth"), ("Content/Video", "ClickOnAdvertisementRevive"),
                ("Content/End", "OnclickEnd")]
    # Both buttons say "REVIVE"; a second line under each says what it takes (a coin, or a video).
    def way(key, left, right):
        hint = label("Way", rect((0, 0), (1, 0), (left, 4), (-right, 26)), 16, "#e8f4ff", value="")
        hint["components"][0]["Key"] = key
        return hint
    rebirth = button("Rebirth", box((0.5, 0.5), (300, 72), (0, 10)), GOOD, 28, children=[
        icon("Coin", box((1, 0.5), (34, 34), (-58, 0), pivot=(1, 0.5)), "Sprites/Icon_ReviveCoin"),
        label("Price", box((1, 0.5), (40, 40), (-14, 0), pivot=(1, 0.5)), 26, align="MiddleRight"),
        way("REVIVE_BY_COIN", 12, 100),
    ])
    rebirth["children"][0]["transform"] = rect((0, 0), (1, 1), (12, 22), (-100, 0))
    video = button("Video", box((0.5, 0.5), (300, 72), (0, -78)), BLUE, 26, children=[
        icon("Glyph", box((0, 0.5), (32, 32), (18, 0), pivot=(0, 0.5)), "Sprites/icon_play"),
        way("REVIVE_BY_VIDEO", 56, 12),
    ])
    video["children"][0]["transform"] = rect((0, 0), (1, 1), (56, 22), (-12, 0))
    return page("FailedNoticePage", "Popup", fields, handlers, [
        dim("#1a0505c8"),
        panel(size, [
            node("Skull", box((0.5, 1), (84, 84)), [image("Sprites/circle", RED)],
                 [icon("Glyph", box((0.5, 0.5), (44, 44)), "Sprites/icon_heart", "#ffffff")]),
            label("Title", rect((0, 1), (1, 1), (40, -110), (-40, -50)), 42, "#ff6b5b"),
            node("Owned", box((0.5, 1), (300, 36), (0, -138)), [], [
                label("Caption", rect((0, 0), (0.62, 1)), 22, MUTED, "MiddleRight"),
                icon("Coin", box((0.62, 0.5), (28, 28), (8, 0), pivot=(0, 0.5)), "Sprites/Icon_ReviveCoin"),
                label("Count", rect((0.62, 0), (1, 1), (42, 0), (0, 0)), 24, align="MiddleLeft"),
            ]),
            rebirth,
            video,
            button("End", box((0.5, 0), (220, 56), (0, 28), pivot=(0.5, 0)), GREY, 24),
        ], accent=RED),
    ])


def banner(kind, title_field, color, glyph, tween_ids):
    """A full-width band with an icon and the title; its tweens play at every showing, the last one ends the page."""
    bg, icon_id, glow, title = tween_ids
    last = {"type": "TweenAnimation", "Kind": "Scale", "EndValue": [0.2, 0.2, 1], "From": True, "Duration": 0.5,
            "Ease": "OutQuart", "AutoPlay": False, "IgnoreTimeScale": True, "Delay": 0.35,
            "OnCompleteReceiver": "page", "OnCompleteMethod": "Hold"}
    return node(kind, full(), [], [
        node("Band", box((0.5, 0.5), (1600, 220), (0, 20)), [
            image("Sprites/gradient_h", color + "e0"),
            {"type": "TweenAnimation", "Kind": "Scale", "EndValue": [1, 0, 1], "From": True, "Duration": 0.3,
             "Ease": "OutCubic", "AutoPlay": False, "IgnoreTimeScale": True}], id=bg),
        node("Glow", box((0.5, 0.5), (620, 620), (0, 20)), [
            image("Sprites/glow", color + "90"),
            {"type": "TweenAnimation", "Kind": "LocalRotate", "EndValue": [0, 0, 180], "Duration": 2.4, "Ease": "Linear",
             "AutoPlay": False, "IgnoreTimeScale": True}], id=glow),
        node("Icon", box((0.5, 0.5), (150, 150), (0, 120)), [
            image("Sprites/circle", color),
            {"type": "TweenAnimation", "Kind": "Scale", "EndValue": [0, 0, 1], "From": True, "Duration": 0.4,
             "Ease": "OutQuart", "AutoPlay": False, "IgnoreTimeScale": True, "Delay": 0.15}],
             [icon("Glyph", box((0.5, 0.5), (84, 84)), glyph)], id=icon_id),
        node("Title", box((0.5, 0.5), (900, 120), (0, -10)), text(86, "#ffffff") + [last], id=title),
    ])


def game_over():
    fields = {"TitleTxt": "Win/Title", "BgAni": "Win/Band", "iconAni": "Win/Icon", "beijingAni": "Win/Glow",
              "donghuaBeijing": "Win/Title", "TitleLoseTxt": "Lose/Title", "BgLoseAni": "Lose/Band",
              "iconLoseAni": "Lose/Icon", "beijingLoseAni": "Lose/Glow", "donghuaLoseBeijing": "Lose/Title",
              "GameWin": "Win", "GameLose": "Lose"}
    win = banner("Win", "TitleTxt", "#d99a1e", "Sprites/icon_star", ["winBand", "winIcon", "winGlow", "winTitle"])
    lose = banner("Lose", "TitleLoseTxt", "#a8281e", "Sprites/icon_close", ["loseBand", "loseIcon", "loseGlow", "loseTitle"])
    for b in (win, lose):
        for c in b["children"][3]["components"]:
            if c.get("OnCompleteMethod") == "Hold":
                c["OnCompleteMethod"] = "CloseOver"
    p = page("GameOverPage", "Popup", fields, [], [dim("#000000a0"), win, lose],
             clips={"PageAudio": ["Audio/Victory", "Audio/Defeat"]})
    p["id"] = "page"
    return p


def stat_row(i, caption_color=MUTED):
    return node("Row%d" % i, box((0.5, 1), (560, 52), (0, -130 - i * 58), pivot=(0.5, 1)),
                [image("Sprites/panel_flat", "#0c111bb0", sliced=True)], [
        label("Name", rect((0, 0), (0.6, 1), (20, 0), (0, 0)), 24, caption_color, "MiddleLeft"),
        label("Value", rect((0.6, 0), (1, 1), (0, 0), (-20, 0)), 28, "#ffd54f", "MiddleRight"),
    ])


def common_finish():
    size = (700, 600)
    fields = {"Content": "Content", "TitleName": "Content/Title", "returnNameTxt": "Content/Return/Label",
              "doubleNameTxt": "Content/Double/Label", "DoubleButton": "Content/Double"}
    handlers = [("Content/Return", "OnclickReturn"), ("Content/Double", "OnclickDouble")]
    rows = [stat_row(i) for i in range(4)]
    icons = ["Sprites/icon_star", "Sprites/icon_info", "Sprites/Icon_Gold", "Sprites/Icon_DNA"]
    for i, r in enumerate(rows):
        r["children"][0]["transform"] = rect((0, 0), (0.6, 1), (62, 0), (0, 0))
        r["children"].append(icon("Icon", box((0, 0.5), (36, 36), (16, 0), pivot=(0, 0.5)), icons[i]))
    slots = []
    for i in range(4):
        slots.append(node("Slot%d" % i, box((0.5, 0.5), (110, 110)), [image("Sprites/panel", "#1c2433f0", sliced=True)], [
            icon("Icon", box((0.5, 0.5), (78, 78), (0, 8)), "Sprites/icon_star"),
            label("Count", rect((0, 0), (1, 0), (0, 2), (0, 30)), 20, "#9fd0ff"),
        ], active=False))
    double = button("Double", box((0.5, 0), (260, 64), (150, 30), pivot=(0.5, 0)), ACCENT, 24, children=[
        icon("Glyph", box((0, 0.5), (30, 30), (16, 0), pivot=(0, 0.5)), "Sprites/icon_play")])
    return page("CommonFinishPage", "Normal", fields, handlers, [
        dim("#05070be0"),
        panel(size, [
            label("Title", rect((0, 1), (1, 1), (40, -110), (-40, -28)), 54, "#ffd54f"),
        ] + rows + [
            node("Debris", box((0.5, 0), (560, 120), (0, 110), pivot=(0.5, 0)),
                 [{"type": "HorizontalLayoutGroup", "Spacing": 16, "ChildAlignment": "MiddleCenter"}], slots),
            button("Return", box((0.5, 0), (260, 64), (-150, 30), pivot=(0.5, 0)), BLUE, 26),
            double,
        ]),
    ], lists={"rewardNameTxt": ["Content/Row%d/Name" % i for i in range(4)],
              "rewardNumTxt": ["Content/Row%d/Value" % i for i in range(4)],
              "DebrisObjects": ["Content/Debris/Slot%d" % i for i in range(4)],
              "DebrisNumber": ["Content/Debris/Slot%d/Count" % i for i in range(4)],
              "DebrisIcon": ["Content/Debris/Slot%d/Icon" % i for i in range(4)]})


# --- Pause and fragment pick-up ------------------------------------------------------------------------

def pause():
    fields = {"canvasGroup": "Content", "exitTxt": "Content/Exit/Label", "opertionTxt": "Content/Option/Label",
              "continueTxt": "Content/Continue/Label", "titleTxt": "Content/Mission/Title",
              "contentTxt": "Content/Mission/Text"}
    handlers = [("Content/Continue", "OnContinueClick"), ("Content/Option", "OnOptionClick"), ("Content/Exit", "OnExitClick")]
    return page("PausePage", "Normal", fields, handlers, [
        dim("#05070bd0"),
        node("Content", full(), [{"type": "CanvasGroup"}], [
            # The pause mark is the same glyph as the heads-up display's pause button, not a typed "II".
            icon("Paused", box((0.5, 1), (84, 84), (0, -72), pivot=(0.5, 1)), "Sprites/icon_pause"),
            node("Mission", box((0.5, 0.5), (720, 170), (0, 110)), [image("Sprites/panel", "#141a25f0", sliced=True)], [
                node("Accent", box((0, 0.5), (6, 130), (18, 0), pivot=(0, 0.5)), [image("Sprites/panel_small", ACCENT, sliced=True)]),
                label("Title", rect((0, 1), (1, 1), (44, -56), (-24, -14)), 26, "#ffd54f", "MiddleLeft"),
                label("Text", rect((0, 0), (1, 1), (44, 18), (-24, -62)), 26, TEXT, "UpperLeft", wrap=True),
            ]),
            button("Continue", box((0.5, 0.5), (340, 76), (0, -60)), GOOD, 30, children=[
                icon("Glyph", box((0, 0.5), (34, 34), (24, 0), pivot=(0, 0.5)), "Sprites/icon_play")]),
            button("Option", box((0.5, 0.5), (340, 64), (0, -150)), BLUE, 26, children=[
                icon("Glyph", box((0, 0.5), (30, 30), (24, 0), pivot=(0, 0.5)), "Sprites/icon_settings")]),
            button("Exit", box((0.5, 0.5), (340, 64), (0, -230)), GREY, 26, children=[
                icon("Glyph", box((0, 0.5), (30, 30), (24, 0), pivot=(0, 0.5)), "Sprites/icon_back")]),
        ]),
    ])


def pick_in_game():
    size = (560, 380)
    fields = {"TitleNameTxt": "Content/Title", "BtnTxt": "Content/Confirm/Label", "NumDebris": "Content/Bar/Count",
              "ItemIcon": "Content/Item/Icon", "DebrisSlider": "Content/Bar"}
    handlers = [("Content/Confirm", "Onclick")]
    return page("PickInGamePage", "Popup", fields, handlers, [
        dim(),
        panel(size, [
            label("Title", rect((0, 1), (1, 1), (40, -90), (-40, -24)), 36, "#ffd54f"),
            node("Item", box((0.5, 1), (120, 120), (0, -92), pivot=(0.5, 1)), [image("Sprites/panel", "#1c2433f0", sliced=True)], [
                node("Glow", box((0.5, 0.5), (200, 200)), [image("Sprites/glow", "#ffb34766")]),
                icon("Icon", box((0.5, 0.5), (96, 96)), "Sprites/icon_star"),
            ]),
            node("Bar", box((0.5, 0), (400, 26), (0, 114), pivot=(0.5, 0)), [
                image("Sprites/bar_bg", "#ffffff22", sliced=True),
                {"type": "Slider", "MinValue": 0, "MaxValue": 1, "Value": 0, "Interactable": False, "FillRect": "pickFill"}], [
                node("Fill", rect((0, 0), (1, 1)), [image("Sprites/bar_fill", "#6fdc8c", sliced=True)], id="pickFill"),
                label("Count", rect((0, 0), (1, 1)), 20),
            ]),
            button("Confirm", box((0.5, 0), (240, 64), (0, 30), pivot=(0.5, 0)), ACCENT, 26),
        ]),
    ])


# --- Energy and fighting-strength shortage -------------------------------------------------------------

def with_glyph(b):
    """Moves a button's label clear of the glyph at its left end."""
    b["children"][0]["transform"] = rect((0, 0), (1, 1), (52, 0), (-10, 0))
    return b


def energy_shortage():
    size = (640, 440)
    fields = {"Content": "Content", "VipButton": "Content/Vip", "VedioButton": "Content/Video",
              "TitleText": "Content/Title", "DescribeText": "Content/Describe", "TipText": "Content/Tip",
              "EnergyCountText": "Content/Energy/Count", "VipButtonName": "Content/Vip/Label",
              "VedioButtonName": "Content/Video/Label", "TimerText": "Content/Energy/Timer",
              "EnergyProgress": "Content/Energy/Bar/Fill"}
    handlers = [("Content/Vip", "OnVipClick"), ("Content/Video", "OnVedioClick"), ("Content/Close", "OnCloseClick")]
    return page("EnergyShortagePage", "Popup", fields, handlers, [
        dim(),
        panel(size, [
            label("Title", rect((0, 1), (1, 1), (40, -86), (-40, -24)), 36, "#ffd54f"),
            node("Energy", box((0.5, 1), (520, 90), (0, -100), pivot=(0.5, 1)), [image("Sprites/panel_flat", "#0c111bd0", sliced=True)], [
                icon("Bolt", box((0, 0.5), (56, 56), (16, 0), pivot=(0, 0.5)), "Sprites/coin_energy"),
                label("Count", box((0, 0.5), (70, 50), (80, 14), pivot=(0, 0.5)), 30, align="MiddleLeft"),
                node("Bar", box((0, 0.5), (250, 18), (82, -20), pivot=(0, 0.5)), [image("Sprites/bar_bg", "#ffffff22", sliced=True)], [
                    node("Fill", full(), [image("Sprites/bar_fill", "#4fc3f7", Type="Filled", FillMethod="Horizontal", FillAmount=0.5)]),
                ]),
                label("Timer", box((1, 0.5), (140, 50), (-16, 0), pivot=(1, 0.5)), 30, "#9fd0ff", "MiddleRight"),
            ]),
            label("Describe", rect((0, 1), (1, 1), (48, -250), (-48, -200)), 24, wrap=True),
            label("Tip", rect((0, 1), (1, 1), (48, -290), (-48, -254)), 19, MUTED),
            with_glyph(button("Vip", box((0.5, 0), (250, 64), (-135, 32), pivot=(0.5, 0)), ACCENT, 22, children=[
                icon("Glyph", box((0, 0.5), (34, 34), (12, 0), pivot=(0, 0.5)), "Sprites/Icon_VIP")])),
            with_glyph(button("Video", box((0.5, 0), (250, 64), (135, 32), pivot=(0.5, 0)), BLUE, 22, children=[
                icon("Glyph", box((0, 0.5), (30, 30), (14, 0), pivot=(0, 0.5)), "Sprites/icon_play")])),
            close_button("Close", size),
        ]),
    ])


def power_shortage():
    size = (640, 420)
    fields = {"Content": "Content", "TitleName": "Content/Title", "Describe": "Content/Describe",
              "RecommendText": "Content/Recommend", "MineText": "Content/Mine", "StartName": "Content/Start/Label",
              "JumpName": "Content/Jump/Label"}
    handlers = [("Content/Close", "ClickOnClose"), ("Content/Start", "ClickOnStart"), ("Content/Jump", "ClickOnJump")]
    return page("PowerShortagePage", "Popup", fields, handlers, [
        dim(),
        panel(size, [
            label("Title", rect((0, 1), (1, 1), (40, -86), (-40, -24)), 36, "#ff8a65"),
            label("Describe", rect((0, 1), (1, 1), (48, -170), (-48, -96)), 24, wrap=True),
            node("Stats", box((0.5, 1), (520, 110), (0, -184), pivot=(0.5, 1)), [image("Sprites/panel_flat", "#0c111bd0", sliced=True)]),
            label("Recommend", box((0.5, 1), (480, 44), (0, -194), pivot=(0.5, 1)), 26, "#ffd54f"),
            label("Mine", box((0.5, 1), (480, 44), (0, -240), pivot=(0.5, 1)), 26, "#ff8a65"),
            button("Start", box((0.5, 0), (250, 64), (-135, 32), pivot=(0.5, 0)), GREY, 24),
            button("Jump", box((0.5, 0), (250, 64), (135, 32), pivot=(0.5, 0)), ACCENT, 24),
            close_button("Close", size),
        ], accent="#ff7043"),
    ])


# --- In-level tutorial ---------------------------------------------------------------------------------

def hint_ring(name, pos, size=160):
    """A pulsing ring that marks where the copied control sits."""
    return node(name, box((0.5, 0.5), (size, size), pos), [image("Sprites/ring", "#ffd54f"),
        {"type": "TweenAnimation", "Kind": "Scale", "EndValue": [1.25, 1.25, 1], "Duration": 0.6, "Ease": "InOutSine",
         "Loops": -1, "LoopKind": "Yoyo", "IgnoreTimeScale": True}])


def teach():
    fields = {"FirstObj": "Hints/First", "PropObj": "Hints/Prop", "ShouleiObj": "Hints/Prop/Shoulei",
              "MedicObj": "Hints/Prop/Medic", "btnLeft": "Hints/First/Left", "btnRight": "Hints/First/Right",
              "PaotaiObj": "Hints/Paotai", "WeaponObj": "Hints/Weapon", "DescTxt": "Guide/Text", "canvasGroup": "Hints"}
    # Presses anywhere count (the hints let them through to the overlay's own catcher); a swipe ends the step too.
    handlers = [("Touch", "OnPointerDown", "PointerDown"), ("Touch", "OnPointerUp", "PointerUp")]
    side = lambda name, anchor, glyph: node(name, rect(anchor[0], anchor[1], (20, 120), (-20, -160)),
        [image("Sprites/panel", "#ffffff14", sliced=True)], [
            icon("Hand", box((0.5, 0.5), (120, 120)), glyph, "#ffffffcc"),
            node("Pulse", box((0.5, 0.5), (220, 220)), [image("Sprites/ring", "#ffd54f99"),
                {"type": "TweenAnimation", "Kind": "Scale", "EndValue": [1.3, 1.3, 1], "Duration": 0.8, "Ease": "InOutSine",
                 "Loops": -1, "LoopKind": "Yoyo", "IgnoreTimeScale": True}]),
        ], active=False)
    # The anchors stand where the heads-up display has the controls; the copies keep the real controls' places.
    return page("TeachPage", "Popup", fields, handlers, [
        node("Touch", full(), [image(None, "#00000000", raycast=True)]),
        node("Hints", full(), [{"type": "CanvasGroup"}], [
            node("First", full(), [], [
                side("Left", ((0, 0), (0.5, 1)), "Sprites/icon_back"),
                side("Right", ((0.5, 0), (1, 1)), "Sprites/icon_star"),
            ], active=False),
            node("Prop", full(), [], [
                node("Shoulei", full(), [], [hint_ring("Ring", (420, -170))], active=False),
                node("Medic", full(), [], [hint_ring("Ring", (420, -50))], active=False),
            ], active=False),
            node("Paotai", full(), [], [hint_ring("Ring", (520, -200), 200)], active=False),
            node("Weapon", full(), [], [hint_ring("Ring", (-520, -250), 180)], active=False),
        ]),
        # Below the mission panel and clear of the mini-map, at 4:3 too.
        node("Guide", box((0.5, 1), (640, 84), (0, -212), pivot=(0.5, 1)), [image("Sprites/panel", "#141a25e8", sliced=True)], [
            node("Accent", box((0, 0.5), (6, 60), (16, 0), pivot=(0, 0.5)), [image("Sprites/panel_small", ACCENT, sliced=True)]),
            label("Text", rect((0, 0), (1, 1), (34, 6), (-20, -6)), 28, wrap=True),
        ]),
    ])


PAGES = {
    "LackOfMoneyPopup": lack_of_money,
    "LackOfMeterialPopup": lack_of_material,
    "PayPromptPopup": pay_prompt,
    "FailedNoticePage": failed_notice,
    "GameOverPage": game_over,
    "CommonFinishPage": common_finish,
    "PausePage": pause,
    "PickInGamePage": pick_in_game,
    "EnergyShortagePage": energy_shortage,
    "PowerShortagePage": power_shortage,
    "TeachPage": teach,
}



def write(path, data):
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


if __name__ == "__main__":
    root = os.path.join("content", "Resources", "UI")
    for name, build in PAGES.items():
        write(os.path.join(root, name + ".json"), build())
