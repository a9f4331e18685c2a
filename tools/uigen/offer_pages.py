"""Writes the layouts of the offer popups, the daily-limited gifts and the level gift pages under content/Resources/UI/.

Run from the repository root: python3 tools/uigen/offer_pages.py
"""
import os

from flow_pages import (ACCENT, BLUE, GOOD, GREY, MUTED, RED, TEXT, box, button, close_button, dim, full, icon, image,
                        label, node, page, panel, rect, write)
from uikit import scroll_marks

GOLDEN = "#ffd27a"
PINK = "#c2466e"


def badge(name, pos, color=RED, size=(150, 44), label_size=22):
    return node(name, box((1, 1), size, pos, pivot=(1, 1)), [image("Sprites/panel_small", color, sliced=True)], [
        label("Label", rect((0, 0), (1, 1), (8, 0), (-8, 0)), label_size)])


def child(kind, node_id, fields):
    """A cell component on a row of the page: its fields point into the row by the row's id."""
    comp = {"type": kind}
    comp.update({field: node_id + "/" + path for field, path in fields.items()})
    return comp


def art(name, pos, size, sprite, glow="#ffd27a50"):
    """A large picture over a soft glow, keeping its aspect."""
    w, h = size
    return node(name + "Art", box((0, 0.5), (w + 80, h + 80), pos, pivot=(0, 0.5)), [image("Sprites/glow", glow)], [
        icon(name, box((0.5, 0.5), size), sprite)])


def recommend_gift():
    size = (780, 460)
    fields = {"Content": "Content", "icon": "Content/IconArt/Icon", "titleTxt": "Content/Title", "desTxt": "Content/Describe",
              "buyTxt": "Content/Buy/Label", "BuyButton": "Content/Buy", "DiscountText": "Content/Badge/Label",
              "DiscountTip": "Content/Tip"}
    return page("RecommendGiftPage", "Popup", fields, [("Content/Buy", "OnclickBuy"), ("Content/Close", "OnclickClose")], [
        dim(),
        panel(size, [
            art("Icon", (20, 10), (220, 220), "Sprites/Icon_LevelGift"),
            label("Title", rect((0, 1), (1, 1), (320, -100), (-90, -34)), 36, color=ACCENT, align="MiddleLeft"),
            label("Describe", rect((0, 0), (1, 1), (320, 130), (-40, -112)), 26, color=MUTED, align="UpperLeft", wrap=True),
            label("Tip", rect((0, 0), (1, 0), (320, 104), (-300, 134)), 20, color=GOLDEN, align="MiddleLeft"),
            button("Buy", box((1, 0), (240, 70), (-40, 34), pivot=(1, 0)), GOOD, 28),
            node("Badge", box((0, 1), (180, 46), (24, -24), pivot=(0, 1)), [image("Sprites/panel_small", RED, sliced=True)], [
                label("Label", rect((0, 0), (1, 1), (8, 0), (-8, 0)), 22)]),
            close_button("Close", size),
        ], accent=PINK),
    ])


def weapon_push():
    size = (780, 470)
    fields = {"Content": "Content", "WeaponIcon": "Content/WeaponArt/Weapon", "TitleName": "Content/Title",
              "Describe": "Content/Describe", "DiscountText": "Content/Badge/Label", "OriginalPrice": "Content/Was/Price",
              "OriginalPriceIcon": "Content/Was/Coin", "CurrentPrice": "Content/Now/Price", "BuyName": "Content/Buy/Label",
              "WeaponName": "Content/Name"}
    return page("WeaponPushGift", "Popup", fields, [("Content/Buy", "ClickOnBuy"), ("Content/Close", "ClickOnClose")], [
        dim(),
        panel(size, [
            label("Title", rect((0, 1), (1, 1), (40, -96), (-90, -30)), 38, color=ACCENT),
            art("Weapon", (10, 20), (280, 180), "Sprites/Icon_Gold", glow="#6fb7ff40"),
            label("Name", rect((0, 1), (1, 1), (380, -150), (-40, -106)), 30, align="MiddleLeft"),
            label("Describe", rect((0, 0), (1, 1), (380, 200), (-40, -156)), 24, color=MUTED, align="UpperLeft", wrap=True),
            node("Was", box((0, 0), (300, 40), (380, 146), pivot=(0, 0)), [], [
                icon("Coin", box((0, 0.5), (34, 34), (0, 0), pivot=(0, 0.5)), "Sprites/Icon_Gold"),
                label("Price", rect((0, 0), (1, 1), (44, 0), (0, 0)), 26, color=MUTED, align="MiddleLeft"),
                node("Strike", box((0, 0.5), (90, 3), (40, 0), pivot=(0, 0.5)), [image("Sprites/panel_small", "#ff6b5bd0")]),
            ]),
            node("Now", box((0, 0), (300, 56), (380, 92), pivot=(0, 0)), [], [
                icon("Gem", box((0, 0.5), (48, 48), (0, 0), pivot=(0, 0.5)), "Sprites/Icon_Diamond"),
                label("Price", rect((0, 0), (1, 1), (58, 0), (0, 0)), 40, color=GOLDEN, align="MiddleLeft"),
            ]),
            button("Buy", box((1, 0), (220, 70), (-40, 34), pivot=(1, 0)), GOOD, 28),
            node("Badge", box((0, 1), (180, 46), (24, -24), pivot=(0, 1)), [image("Sprites/panel_small", RED, sliced=True)], [
                label("Label", rect((0, 0), (1, 1), (8, 0), (-8, 0)), 22)]),
            close_button("Close", size),
        ], accent=BLUE),
    ])


def hallowmas_gift():
    size = (760, 440)
    fields = {"Content": "Content", "Title": "Content/Title", "Describe": "Content/Describe", "BuyName": "Content/Buy/Label",
              "BuyButton": "Content/Buy", "Icon": "Content/IconArt/Icon"}
    return page("HallowmasGiftPage", "Popup", fields, [("Content/Buy", "ClickOnBuy"), ("Content/Close", "ClociOnClose")], [
        dim("#0b0612c8"),
        panel(size, [
            art("Icon", (20, 0), (220, 220), "Sprites/Icon_LevelGift", glow="#ff8a1f50"),
            label("Title", rect((0, 1), (1, 1), (320, -100), (-90, -34)), 38, color=ACCENT, align="MiddleLeft"),
            label("Describe", rect((0, 0), (1, 1), (320, 120), (-40, -112)), 26, color=MUTED, align="UpperLeft", wrap=True),
            button("Buy", box((1, 0), (240, 70), (-40, 34), pivot=(1, 0)), ACCENT, 28),
            close_button("Close", size),
        ], accent="#8a3fc4"),
    ])


def vip_day_reward():
    size = (560, 400)
    fields = {"canvasGroup": "Content", "DesTxt": "Content/Describe", "BtnTxt": "Content/Ok/Label", "NumTxt": "Content/Reward/Count"}
    return page("VipDayRewardPopup", "Popup", fields, [("Content/Ok", "OnclickClose")], [
        dim(),
        panel(size, [
            node("Badge", box((0.5, 1), (96, 96), (0, 10)), [image("Sprites/circle", "#7a4fc4")],
                 [icon("Glyph", box((0.5, 0.5), (96, 96)), "Sprites/Icon_VIP")]),
            label("Describe", rect((0, 1), (1, 1), (40, -160), (-40, -70)), 32, wrap=True),
            node("Reward", box((0.5, 0.5), (260, 80), (0, -16)), [image("Sprites/panel_flat", "#0c111bd0", sliced=True)], [
                icon("Gem", box((0, 0.5), (60, 60), (20, 0), pivot=(0, 0.5)), "Sprites/Icon_Diamond"),
                label("Count", rect((0, 0), (1, 1), (90, 0), (-10, 0)), 40, color=GOLDEN, align="MiddleLeft"),
            ]),
            button("Ok", box((0.5, 0), (240, 66), (0, 34), pivot=(0.5, 0)), GOOD, 28),
        ], accent="#7a4fc4"),
    ])


def monthly_card():
    size = (560, 420)
    fields = {"Content": "Content", "Title": "Content/Title", "ButtonName": "Content/Ok/Label",
              "NumTxt": "Content/Reward/Count", "DaysTxt": "Content/Days"}
    return page("MonthlyCardPage", "Popup", fields, [("Content/Ok", "ClickOnConfirm")], [
        dim(),
        panel(size, [
            node("Badge", box((0.5, 1), (96, 96), (0, 10)), [image("Sprites/circle", "#3d7fa8")],
                 [icon("Glyph", box((0.5, 0.5), (96, 96)), "Sprites/Icon_MonthlyCard")]),
            label("Title", rect((0, 1), (1, 1), (40, -140), (-40, -70)), 34, color=ACCENT),
            node("Reward", box((0.5, 0.5), (260, 80), (0, 4)), [image("Sprites/panel_flat", "#0c111bd0", sliced=True)], [
                icon("Gem", box((0, 0.5), (60, 60), (20, 0), pivot=(0, 0.5)), "Sprites/Icon_Diamond"),
                label("Count", rect((0, 0), (1, 1), (90, 0), (-10, 0)), 40, color=GOLDEN, align="MiddleLeft"),
            ]),
            label("Days", rect((0, 0), (1, 0), (40, 112), (-40, 150)), 22, color=MUTED),
            button("Ok", box((0.5, 0), (240, 66), (0, 34), pivot=(0.5, 0)), GOOD, 28),
        ], accent="#3d7fa8"),
    ])


# --- Daily-limited gifts ----------------------------------------------------------------------------------

DAILY_ROWS = 4


def daily_row(i):
    return node("Gift%d" % i, box((0.5, 1), (820, 96), (0, -8 - 104 * i), pivot=(0.5, 1)),
                [image("Sprites/panel_flat", "#0c111bd0", sliced=True),
                 child("DailyLimitedChild", "dl%d" % i, {"Name": "Name", "Describe": "Describe", "BuyLabel": "Buy/Label", "Icon": "Icon",
                                                         "BuyButton": "Buy", "Timer": "Timer", "LeftTxt": "Left"})], [
                    icon("Icon", box((0, 0.5), (76, 76), (14, 0), pivot=(0, 0.5)), "Sprites/Icon_Gold"),
                    label("Name", rect((0, 0.5), (1, 1), (106, 0), (-260, -6)), 26, align="MiddleLeft"),
                    label("Describe", rect((0, 0), (1, 0.5), (106, 6), (-260, 0)), 20, color=MUTED, align="MiddleLeft"),
                    label("Left", box((1, 1), (230, 20), (-14, -4), pivot=(1, 1)), 17, color=MUTED),
                    button("Buy", box((1, 0.5), (210, 44), (-24, 0), pivot=(1, 0.5)), GOOD, 24),
                    label("Timer", box((1, 0), (230, 20), (-14, 2), pivot=(1, 0)), 17, color=GOLDEN),
                ], id="dl%d" % i)


def daily_limited():
    size = (900, 600)
    fields = {"Content": "Content", "TitleText": "Content/Title", "TipText": "Content/Tip"}
    rows = ["Content/Rows/Gift%d" % i for i in range(DAILY_ROWS)]
    handlers = [("Content/Close", "OnclickClose")] + [(r + "/Buy", "ClickOnBuy", "Click") for r in rows]
    built = page("DailyLimitedPage", "Popup", fields, [], [
        dim(),
        panel(size, [
            label("Title", rect((0, 1), (1, 1), (40, -96), (-96, -30)), 38, color=ACCENT),
            label("Tip", rect((0, 1), (1, 1), (40, -134), (-40, -96)), 22, color=MUTED),
            node("Rows", rect((0, 0), (1, 1), (40, 30), (-40, -142)), [], [daily_row(i) for i in range(DAILY_ROWS)]),
            close_button("Close", size),
        ], accent=GOOD),
    ], lists={"GiftObjects": rows})
    layout = built["components"][0]
    layout["Handlers"] = [{"Node": "Content/Close", "Method": "OnclickClose"}] + [
        {"Node": r + "/Buy", "Method": "ClickOnBuy", "Argument": str(i)} for i, r in enumerate(rows)]
    return built


# --- Level gifts ------------------------------------------------------------------------------------------

def each_level_gift():
    # Narrow enough for a 4:3 window (960 wide) and low enough to stay under the top bar; the row scrolls.
    size = (920, 540)
    fields = {"ChildrenRoot": "Content/Shelf/View/Row", "Title": "Content/Title", "BuyButton": "Content/Pass/Buy",
              "BuyPrice": "Content/Pass/Buy/Label", "BuyDescribe": "Content/Pass/Describe", "Progress": "Content/Progress",
              "ProgressText": "Content/Progress/Label", "Content": "Content"}
    return page("EachLevelGiftPage", "Popup", fields, [("Content/Pass/Buy", "BuyGift"), ("Content/Close", "OnclickClose")], [
        dim(),
        panel(size, [
            label("Title", rect((0, 1), (1, 1), (40, -90), (-96, -24)), 38, color=ACCENT),
            node("Shelf", rect((0, 0), (1, 1), (24, 112), (-24, -96)), [image("Sprites/panel_flat", "#0c111bc0", sliced=True)], [
                node("View", rect((0, 0), (1, 1), (8, 8), (-8, -8)),
                     [{"type": "Mask"}, {"type": "ScrollView", "Content": "giftRow", "Vertical": False, "id": "giftView"},
                      image("Sprites/panel_small", "#00000001", raycast=True, sliced=True)], [
                         node("Row", box((0, 0.5), (1020, 320), (0, 0), pivot=(0, 0.5)), [], id="giftRow"),
                     ]),
            ] + scroll_marks("giftView", size=(30, 64), inset=2)),
            node("Pass", box((0.5, 0), (860, 80), (0, 18), pivot=(0.5, 0)), [], [
                label("Describe", rect((0, 0), (1, 1), (10, 0), (-280, 0)), 26, align="MiddleLeft", wrap=True),
                button("Buy", box((1, 0.5), (250, 66), (0, 0), pivot=(1, 0.5)), GOOD, 28),
            ]),
            node("Progress", box((0.5, 0), (600, 66), (0, 24), pivot=(0.5, 0)), [image("Sprites/panel_flat", "#0c111bd0", sliced=True)], [
                label("Label", full(), 30, color=GOLDEN)]),
            close_button("Close", size),
        ], accent=GOOD, pos=(0, -40)),
    ])


def each_level_gift_item():
    fields = {"Name": "Name", "SelectImage": "Select", "ReceivedMask": "Received", "ReceiveButton": "Receive",
              "ButtonName": "Receive/Label"}
    layout = {"type": "PageLayout", "PageClass": "EachLevelGiftItem", "Cell": True, "Fields": fields,
              "Lists": {"AwardIcon": ["Diamond/Icon", "Dna/Icon"], "AwardCount": ["Diamond/Count", "Dna/Count"]},
              "Handlers": [{"Node": "Receive", "Method": "ReceiveAward"}]}
    def award(name, y, sprite):
        return node(name, box((0.5, 1), (150, 64), (0, y), pivot=(0.5, 1)), [image("Sprites/panel_flat", "#0c111bd0", sliced=True)], [
            icon("Icon", box((0, 0.5), (48, 48), (8, 0), pivot=(0, 0.5)), sprite),
            label("Count", rect((0, 0), (1, 1), (60, 0), (-6, 0)), 26, color=GOLDEN, align="MiddleLeft"),
        ])
    return node("EachLevelGiftItem", box((0.5, 0.5), (168, 310)), [layout], [
        node("Plate", full(), [image("Sprites/panel", "#1d2636f4", sliced=True)]),
        node("Select", rect((0, 0), (1, 1), (-6, -6), (6, 6)), [image("Sprites/glow", "#74e0a470")]),
        label("Name", rect((0, 1), (1, 1), (8, -56), (-8, -10)), 26, color=ACCENT),
        award("Diamond", -64, "Sprites/Icon_Diamond"),
        award("Dna", -136, "Sprites/Icon_DNA"),
        button("Receive", box((0.5, 0), (150, 64), (0, 16), pivot=(0.5, 0)), GOOD, 20),
        node("Received", rect((0, 0), (1, 1)), [image("Sprites/panel", "#000000a0", sliced=True)], [
            icon("Check", box((0.5, 0.5), (72, 72), (0, -40)), "Sprites/icon_check", GOOD)]),
    ])


def level_pass_gift():
    size = (800, 460)
    slots = ["Content/Slots/Slot%d" % i for i in range(4)]
    fields = {"Content": "Content", "Title": "Content/Title", "Describe": "Content/Describe", "ReciveName": "Content/Receive/Label",
              "ReciveButton": "Content/Receive", "RecieveLight": "Content/Light"}

    def slot(i):
        return node("Slot%d" % i, box((0.5, 0.5), (160, 170)),
                    [image("Sprites/panel_flat", "#0c111bd0", sliced=True),
                     child("LevelPassGiftChild", "lp%d" % i, {"Name": "NamePart/Label", "Count": "Count", "Icon": "Icon", "NamePart": "NamePart"})], [
                        icon("Icon", box((0.5, 1), (96, 96), (0, -12), pivot=(0.5, 1)), "Sprites/Icon_Gold"),
                        label("Count", rect((0, 0), (1, 0), (6, 10), (-6, 56)), 28, color=GOLDEN),
                        node("NamePart", rect((0, 0), (1, 0), (6, 8), (-6, 58)), [], [label("Label", full(), 20, wrap=True)]),
                    ], id="lp%d" % i)
    return page("LevelPassGiftPage", "Popup", fields, [("Content/Receive", "ClickOnReceive"), ("Content/Close", "OnclickClose")], [
        dim(),
        panel(size, [
            label("Title", rect((0, 1), (1, 1), (40, -96), (-96, -30)), 38, color=ACCENT),
            label("Describe", rect((0, 1), (1, 1), (40, -140), (-40, -96)), 24, color=MUTED),
            node("Slots", rect((0, 0), (1, 1), (40, 120), (-40, -150)),
                 [{"type": "HorizontalLayoutGroup", "Spacing": 20, "ChildAlignment": "MiddleCenter"}], [slot(i) for i in range(4)]),
            node("Light", box((0.5, 0), (330, 120), (0, 10), pivot=(0.5, 0)), [image("Sprites/glow", "#74e0a480")]),
            button("Receive", box((0.5, 0), (260, 70), (0, 34), pivot=(0.5, 0)), GOOD, 28),
            close_button("Close", size),
        ], accent=GOOD),
    ], lists={"GiftChildren": slots})


PAGES = {"RecommendGiftPage": recommend_gift, "WeaponPushGift": weapon_push, "HallowmasGiftPage": hallowmas_gift,
         "VipDayRewardPopup": vip_day_reward, "MonthlyCardPage": monthly_card, "DailyLimitedPage": daily_limited,
         "EachLevelGiftPage": each_level_gift, "EachLevelGiftItem": each_level_gift_item, "LevelPassGiftPage": level_pass_gift}

if __name__ == "__main__":
    root = os.path.join("content", "Resources", "UI")
    for name, build in PAGES.items():
        write(os.path.join(root, name + ".json"), build())
