"""Chapter 1's levels: each level's mission, its opening and closing plots and its mission texts, per scene."""
from missions import COLLECT, HOLD, KILL, REACH, TRANSPORT, Level, item

from .story import PadSignal

LEVELS = {
    "Town_Street": [
        Level(1, (0, 0, -30), REACH, "REACH_POSITION", 1,
              ("Reach the police car before they surround you: {0}/{1}", "在被包围之前赶到警车：{0}/{1}"),
              items=[item("ReachPoint", (-1.5, 0, -12.5))], limit=60, dialogue=10),
        Level(2, (0, 0, -6), KILL, "KILL_ENEMY", 20,
              ("Clear Main Street: kill {1} zombies ({0}/{1})", "清理主街：消灭{1}只僵尸（{0}/{1}）"), dialogue=20),
        Level(103, (0, 0, 4), KILL, "KILL_ENEMY", 20,
              ("Try the lent gun: kill {1} zombies ({0}/{1})", "试用借来的枪：消灭{1}只僵尸（{0}/{1}）")),
        # The street's spawner for this level sends 40 in all: killing them all is the sweep.
        Level(106, (0, 0, -30), KILL, "KILL_ENEMY", 40,
              ("Sweep the street: wipe out every zombie ({0}/{1})", "清扫街道：消灭所有僵尸（{0}/{1}）")),
    ],
    "Town_Mall": [
        Level(4, (0, 0, -28), KILL, "KILL_ENEMY", 30,
              ("Hold the mall entrance: kill {1} zombies ({0}/{1})", "守住商场入口：消灭{1}只僵尸（{0}/{1}）")),
        Level(5, (2, 0, -26), COLLECT, "COLLECTION_ITEM", 5,
              ("Collect the supply boxes ({0}/{1})", "收集物资箱（{0}/{1}）"),
              items=[item("SupplyBox", p, always=True) for p in ((-8, 0, -16), (8, 0, -6), (-8, 0, 4), (6, 0, 14), (0, 0, 22))],
              dialogue=50),
        Level(11, (-2, 0, -28), TRANSPORT, "TRANSPORT_ITEM", 1,
              ("Carry the fuel can to the exit ({0}/{1})", "把油桶运到出口（{0}/{1}）"),
              items=[item("FuelCan", (8, 0, 18), need_submit=True), item("SubmitPoint", (0, 0, -30))]),
        Level(102, (0, 0, -12), COLLECT, "COLLECTION_ITEM", 6,
              ("Grab the gold bags before time runs out ({0}/{1})", "在时间耗尽前抢到金袋（{0}/{1}）"),
              items=[item("GoldBag", p, always=True) for p in ((-8, 0, -24), (8, 0, -20), (-9, 0, -6), (9, 0, 2), (-7, 0, 11), (3, 0, 20))],
              limit=90),
        Level(108, (4, 0, -20), COLLECT, "COLLECTION_ITEM", 6,
              ("Raid the pharmacy: collect the medicine boxes ({0}/{1})", "突袭药店：收集药品箱（{0}/{1}）"),
              items=[item("MedicineBox", p, always=True) for p in ((-8, 0, -24), (7, 0, -10), (-9, 0, 0), (9, 0, 12), (-3, 0, 19), (2, 0, 22))]),
    ],
    "Town_Subway": [
        Level(7, (-5.5, 1.0, -26), HOLD, "TIME_ACTION", 1,
              ("Hold the carriage until the train reaches the next station", "守住车厢，直到列车到达下一站"),
              items=[item("HoldArea", (-5.5, 1.0, -22), stay=60)]),
        Level(107, (-5.5, 1.0, -16), KILL, "KILL_ENEMY", 30,
              ("Rush hour: kill {1} zombies before time runs out ({0}/{1})", "高峰时刻：在时间耗尽前消灭{1}只僵尸（{0}/{1}）"),
              limit=180),
        Level(9, (-5.5, 1.0, 4), HOLD, "TIME_ACTION", 1,
              ("Repair the signal box: stay beside it", "修理信号箱：留在它旁边"),
              items=[item("HoldArea", (-4, 1.0, 27), stay=15)]),
    ],
    # Sniper levels: the player stands at the post, so the opening plot's volume sits on it.
    "Town_Rooftop": [
        Level(8, (0, 12.0, -14.6), KILL, "KILL_ENEMY", 6,
              ("Cover the survivors: snipe {1} zombies ({0}/{1})", "掩护幸存者：狙杀{1}只僵尸（{0}/{1}）")),
        Level(104, (-3, 12.0, -14.6), KILL, "KILL_ENEMY", 10,
              ("Snipe {1} zombies on the street ({0}/{1})", "狙杀街上的{1}只僵尸（{0}/{1}）")),
        Level(105, (3, 12.0, -14.6), KILL, "KILL_ENEMY", 6,
              ("Snipe {1} zombies at the town hall ({0}/{1})", "狙杀市政厅前的{1}只僵尸（{0}/{1}）")),
    ],
    "Town_Square": [
        Level(10, (0, 0, -24), KILL, "KILL_ENEMY", 40,
              ("Take back the town square: kill {1} zombies ({0}/{1})", "夺回小镇广场：消灭{1}只僵尸（{0}/{1}）")),
        Level(12, (4, 0, -24), HOLD, "TIME_ACTION", 1,
              ("Hold the helicopter pad until it lands", "守住直升机停机坪，直到它降落"),
              items=[item("HoldArea", (0, 0, 14), stay=45)], dialogue=120,
              # The landing: the pad's signal mast lights its beacon and fires a smoke flare.
              story=PadSignal((-5, 0, 13))),
        Level(101, (0, 0, -16), KILL, "KILL_ENEMY", 1,
              ("Kill the Bloated King ({0}/{1})", "击杀肥胖之王（{0}/{1}）"), key_only=True),
    ],
}
