"""An outside XMPP client for the tests: a standard library, driven line by line.

Each line read on stdin is one JSON command, each line written on stdout one JSON event:

  {"op": "connect", "name": "a", "jid": "user@localhost", "password": "...", "host": "127.0.0.1", "port": 5222,
   "resource": "outside", "mechanism": "PLAIN", "authzid": "other@localhost"}
      -> {"name": "a", "event": "session", "jid": "<bound full jid>", "mechanism": "PLAIN"}
         or {"name": "a", "event": "auth_failed", "condition": "not-authorized"}
         and at the end {"name": "a", "event": "disconnected"}
  {"op": "send", "name": "a", "xml": "<message .../>"}
  {"op": "close", "name": "a"}
  {"op": "quit"}

Every stanza that reaches a connection is told as {"name": "a", "event": "stanza", "xml": "..."}, stream features
among them. "mechanism" and "authzid" are optional; without a mechanism the library picks one among those offered.
"""

import asyncio
import json
import logging
import sys
import threading

import slixmpp


def tell(**event):
    sys.stdout.write(json.dumps(event) + "\n")
    sys.stdout.flush()


class Connection:
    def __init__(self, command):
        self.name = command["name"]
        jid = command["jid"] + "/" + command.get("resource", "outside")
        self.client = slixmpp.ClientXMPP(jid, command["password"])
        mechanisms = self.client["feature_mechanisms"]
        mechanisms.unencrypted_plain = True
        mechanisms.unencrypted_scram = True
        mechanisms.unencrypted_digest = True
        mechanisms.unencrypted_cram = True
        if command.get("mechanism"):
            mechanisms.use_mech = command["mechanism"]
        if command.get("authzid"):
            self.client.credentials["authzid"] = command["authzid"]
        self.client.whitespace_keepalive = False
        self.client.add_filter("in", self.on_stanza)
        self.client.add_event_handler("session_start", self.on_session)
        self.client.add_event_handler("failed_auth", self.on_failed_auth)
        self.client.add_event_handler("failed_all_auth", self.on_failed_all_auth)
        self.client.add_event_handler("disconnected", self.on_disconnected)
        self.client.add_event_handler("connection_failed", self.on_connection_failed)
        self.client.connect(
            (command.get("host", "127.0.0.1"), int(command["port"])), force_starttls=False, disable_starttls=True
        )

    def on_stanza(self, stanza):
        tell(name=self.name, event="stanza", xml=str(stanza))
        return stanza

    def on_session(self, _):
        mechanism = getattr(self.client["feature_mechanisms"].mech, "name", "")
        tell(name=self.name, event="session", jid=str(self.client.boundjid), mechanism=mechanism)

    def on_failed_auth(self, stanza):
        condition = stanza["condition"] if hasattr(stanza, "__getitem__") else ""
        tell(name=self.name, event="auth_failed", condition=str(condition))

    def on_failed_all_auth(self, _):
        tell(name=self.name, event="auth_failed", condition="no-mechanism-left")
        self.client.disconnect(wait=0)

    def on_connection_failed(self, error):
        tell(name=self.name, event="connection_failed", text=str(error))
        # The library would try again by itself; a test decides that.
        self.client.cancel_connection_attempt()

    def on_disconnected(self, _):
        tell(name=self.name, event="disconnected")
        # The library would try again by itself; a test decides that.
        self.client.auto_reconnect = False


def main():
    logging.basicConfig(level=logging.CRITICAL)
    loop = asyncio.new_event_loop()
    asyncio.set_event_loop(loop)
    connections = {}
    done = asyncio.Event()

    def run(command):
        try:
            op = command["op"]
            if op == "connect":
                connections[command["name"]] = Connection(command)
            elif op == "send":
                connections[command["name"]].client.send_raw(command["xml"])
            elif op == "close":
                connection = connections.pop(command["name"], None)
                if connection is not None:
                    connection.client.disconnect(wait=0)
            elif op == "quit":
                done.set()
            else:
                tell(event="error", text="unknown op " + op)
        except Exception as exception:  # told to the test, which fails on it
            tell(event="error", text=repr(exception))

    def read():
        for line in sys.stdin:
            if line.strip():
                loop.call_soon_threadsafe(run, json.loads(line))
        loop.call_soon_threadsafe(done.set)

    threading.Thread(target=read, daemon=True).start()
    tell(event="ready")
    loop.run_until_complete(done.wait())


if __name__ == "__main__":
    main()
