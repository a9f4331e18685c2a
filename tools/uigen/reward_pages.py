"""Writes the layouts of the small reward pieces under content/Resources/UI/: the level-up popup, the sign-in
page, the daily-task message, the new-item tile and its flying icon, and the reward row and daily-task widget.

Run from the repository root: python3 tools/uigen/reward_pages.py
"""
import os

from flow_pages import (ACCENT, BLUE, GOOD, GREY, MUTED, box, button, close_button, dim, full, icon, image, label, node,
                        page, panel, rect, write)

GOLD = "#ffd27a"


def amount(name, x, sprite, color):
    return node(name, box((0.5, 0.5), (200, 120), (x, -10)), [image("Sprites/panel_flat", "#0c111bd0", sliced=True)], [
        icon("Icon", box((0.5, 1), (64, 64), (0, -10), pivot=(0.5, 1)), sprite),
        label("Value", rect((0, 0), (1, 0), (6, 8), (-6, 42)), 28, color=color),
    ])


def player_upgrade_popup():
    size = (560, 400)
    fields = {"PopupName": "Content/Title", "GoldCount": "Content/Gold/Value", "DiamondCount": "Content/Diamond/Value",
              "ConfirmName": "Content/Confirm/Label", "canvasGroup": "Content"}
    return page("PlayerUpgradePopup", "Popup", fields, [("Content/Confirm", "OnConfirmClick")], [
        dim(),
        panel(size, [
            node("Burst", box((0.5, 1), (300, 300), (0, 60), pivot=(0.5, 1)), [image("Sprites/glow", "#ffb34760")]),
            node("Badge", box((0.5, 1), (92, 92), (0, 40), pivot=(0.5, 1)), [image("Sprites/circle", ACCENT)], [
                icon("Star", box((0.5, 0.5), (54, 54)), "Sprites/icon_star")]),
            label("Title", rect((0, 1), (1, 1), (40, -130), (-40, -64)), 40, color=ACCENT),
            amount("Gold", -110, "Sprites/Icon_Gold", GOLD),
            amount("Diamond", 110, "Sprites/Icon_Diamond", "#8fd0ff"),
            button("Confirm", box((0.5, 0), (240, 64), (0, 30), pivot=(0.5, 0)), GOOD, 26),
        ]),
    ])


def sign_page():
    size = (600, 380)
    fields = {"btnclose": "Content/Close"}
    return page("SignPage", "Popup", fields, [("Content/Close", "OnclickClose"), ("Content/Get", "OnClickGet")], [
        dim(),
        panel(size, [
            label("Title", rect((0, 1), (1, 1), (40, -100), (-96, -30)), 36, color=ACCENT, value="Daily sign-in"),
            label("Describe", rect((0, 0), (1, 1), (48, 120), (-48, -110)), 26, color=MUTED, wrap=True,
                  value="Come back every day: the calendar of log-on awards keeps your rewards."),
            button("Get", box((0.5, 0), (240, 64), (0, 36), pivot=(0.5, 0)), BLUE, 26, value="OK"),
            close_button("Close", size),
        ]),
    ])


def day_task_popup():
    size = (560, 320)
    fields = {"TitleTxt": "Content/Title", "ComfirmTxt": "Content/Confirm/Label"}
    return page("DayTaskPopup", "Popup", fields, [("Content/Confirm", "Onclick")], [
        dim(),
        panel(size, [
            label("Title", rect((0, 0), (1, 1), (48, 110), (-48, -40)), 30, wrap=True),
            button("Confirm", box((0.5, 0), (240, 64), (0, 32), pivot=(0.5, 0)), GOOD, 26),
        ]),
    ])


def item_new():
    fields = {"itemIcon": "Icon", "nameTxt": "Name", "levelNumTxt": "Level/Value", "countTxt": "Count", "newIcon": "New",
              "levelName": "Level/Caption"}
    layout = {"type": "PageLayout", "PageClass": "ItemNew", "Cell": True, "Fields": fields,
              "Handlers": [{"Node": ".", "Method": "OnclickItem"}]}
    return node("ItemNew", box((0.5, 0.5), (180, 200)), [
        layout, image("Sprites/panel", "#1d2636f4", raycast=True, sliced=True), {"type": "Button"}], [
        node("Light", box((0.5, 1), (170, 150), (0, -4), pivot=(0.5, 1)), [image("Sprites/glow", "#ffb34750")]),
        node("Icon", box((0.5, 1), (150, 80), (0, -28), pivot=(0.5, 1)), [image("Sprites/Icon_Gold", "#ffffff", PreserveAspect=True)]),
        label("Name", rect((0, 0), (1, 0), (8, 56), (-8, 88)), 22, wrap=True),
        node("Level", rect((0, 0), (1, 0), (8, 16), (-8, 50)), [], [
            label("Caption", rect((0, 0), (0.5, 1)), 18, color=MUTED, align="MiddleRight", value="Lv "),
            label("Value", rect((0.5, 0), (1, 1), (4, 0), (0, 0)), 22, color=GOLD, align="MiddleLeft"),
        ]),
        label("Count", rect((0, 0), (1, 0), (8, 16), (-8, 50)), 24, color=GOLD),
        node("New", box((1, 1), (64, 28), (8, 8), pivot=(1, 1)), [image("Sprites/button_pill", "#d43a2f", sliced=True)], [
            label("Label", full(), 16, value="NEW")]),
    ])


def item_popup():
    # Waypoints in the hub's space: from the tile up and over towards the room's workshop.
    waypoints = [(-40, 120), (60, 220), (220, 260), (380, 200)]
    fields = {"iconImg": "Icon", "PointsParent": "Points", "modelPos": "Points"}
    layout = {"type": "PageLayout", "PageClass": "ItemPopup", "Cell": True, "Fields": fields}
    return node("ItemPopup", box((0.5, 0.5), (96, 96)), [layout], [
        node("Glow", box((0.5, 0.5), (150, 150)), [image("Sprites/glow", "#ffd27a90")]),
        node("Icon", box((0.5, 0.5), (96, 96)), [image("Sprites/Icon_Gold", "#ffffff", PreserveAspect=True)]),
        node("Points", box((0.5, 0.5), (0, 0)), [], [
            node("P%d" % i, box((0.5, 0.5), (0, 0), p)) for i, p in enumerate(waypoints)]),
    ], active=False)


def arena_reward():
    fields = {"lv": "Rank/Value", "cash": "Gold/Value", "dia": "Diamond/Value", "gunName": "GunName", "gunSprite": "Gun",
              "bg": "Plate", "cover": "Cover"}
    layout = {"type": "PageLayout", "PageClass": "ArenaReward", "Cell": True, "Fields": fields}
    return node("ArenaReward", box((0.5, 0.5), (560, 84)), [layout], [
        node("Plate", full(), [image("Sprites/panel_flat", "#1d2636f4", sliced=True)]),
        node("Rank", box((0, 0.5), (84, 64), (10, 0), pivot=(0, 0.5)), [image("Sprites/circle", "#ff8a1f40")], [
            label("Value", full(), 30, color=ACCENT)]),
        node("Gold", box((0, 0.5), (180, 56), (110, 0), pivot=(0, 0.5)), [], [
            icon("Icon", box((0, 0.5), (44, 44), (0, 0), pivot=(0, 0.5)), "Sprites/Icon_Gold"),
            label("Value", rect((0, 0), (1, 1), (52, 0), (0, 0)), 26, color=GOLD, align="MiddleLeft")]),
        node("Diamond", box((0, 0.5), (160, 56), (300, 0), pivot=(0, 0.5)), [], [
            icon("Icon", box((0, 0.5), (44, 44), (0, 0), pivot=(0, 0.5)), "Sprites/Icon_Diamond"),
            label("Value", rect((0, 0), (1, 1), (52, 0), (0, 0)), 26, color="#8fd0ff", align="MiddleLeft")]),
        node("Gun", box((0, 0.5), (128, 64), (110, 0), pivot=(0, 0.5)), [image("Sprites/Icon_AK47", "#ffffff", PreserveAspect=True)]),
        label("GunName", rect((0, 0), (1, 1), (250, 0), (-20, 0)), 26, align="MiddleLeft"),
        node("Cover", full(), [image("Sprites/panel_flat", "#05070bb0", sliced=True)], [
            icon("Lock", box((1, 0.5), (36, 36), (-24, 0), pivot=(1, 0.5)), "Sprites/icon_lock")], active=False),
    ])


def day_reward():
    fields = {"DayTaskName": "Name", "DayTaskProcessTxt": "Progress/Value", "DayTaskRewardNum": "Award/Count",
              "DayTaskSlider": "Progress", "DayTaskRewardIcon": "Award/Icon"}
    layout = {"type": "PageLayout", "PageClass": "DayReward", "Cell": True, "Fields": fields,
              "Handlers": [{"Node": ".", "Method": "Onclick"}]}
    return node("DayReward", box((0.5, 0.5), (420, 96)), [
        layout, image("Sprites/panel", "#1d2636f4", raycast=True, sliced=True), {"type": "Button"}], [
        label("Name", rect((0, 1), (1, 1), (14, -44), (-110, -8)), 22, align="MiddleLeft", value="Daily task"),
        node("Progress", box((0, 0), (290, 22), (14, 16), pivot=(0, 0)),
             [{"type": "Slider", "FillRect": "dayFill", "Interactable": False}], [
                 node("Track", full(), [image("Sprites/bar_bg", "#0c111b", sliced=True)]),
                 node("Fill", rect((0, 0), (0, 1)), [image("Sprites/bar_fill", GOOD, sliced=True)], id="dayFill"),
                 label("Value", full(), 16),
             ]),
        node("Award", box((1, 0.5), (84, 84), (-8, 0), pivot=(1, 0.5)), [image("Sprites/panel_small", "#0c111bd0", sliced=True)], [
            icon("Icon", box((0.5, 1), (48, 48), (0, -6), pivot=(0.5, 1)), "Sprites/Icon_Gold"),
            label("Count", rect((0, 0), (1, 0), (2, 4), (-2, 28)), 18, color=GOLD)]),
    ])


PAGES = {"PlayerUpgradePopup": player_upgrade_popup, "SignPage": sign_page, "DayTaskPopup": day_task_popup,
         "ItemNew": item_new, "ItemPopup": item_popup, "ArenaReward": arena_reward, "DayReward": day_reward}

if __name__ == "__main__":
    root = os.path.join("content", "Resources", "UI")
    for name, build in PAGES.items():
        write(os.path.join(root, name + ".json"), build())
