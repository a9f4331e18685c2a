"""Who the hospital's spawners send: every ordinary kind with red eyes, armoured and armed ones among them, and
every elite kind (elites only at the points marked for them)."""

RED_EYES = [("REDEYE_NORMAL", 6), ("REDEYE_ARMOR", 3), ("REDEYE_WEAPON", 3), ("E_BOMBER2", 1)]
ELITES = [("E_SPITTER", 1), ("E_BOMBER", 1), ("E_BUTCHER", 1)]
