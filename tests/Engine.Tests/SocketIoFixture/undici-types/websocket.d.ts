/// <reference types="node" />

import type { Blob } from 'node:buffer'
import type { ReadableStream, WritableStream } from 'node:stream/web'
import type { MessagePort } from 'node:worker_threads'
import {
  EventInit,
  EventListenerOptions,
  AddEventListenerOptions,
  EventListenerOrEventListenerObject
} from './patch'
import Dispatcher from './dispatcher'
import { HeadersInit } from './fetch'

/**
 * Narrower than the BINARY_TYPES list in ws/lib/constants.js: 'nodebuffer' and 'fragments' do not
 * type-check here.
 */
export type BinaryType = 'blob' | 'arraybuffer'

/**
 * Lookup table from event name to event type. The on* handlers and the keyed listener overloads
 * index it, so a new entry here also types addEventListener for that name.
 */
interface WebSocketEventMap {
  close: CloseEvent
  error: ErrorEvent
  message: MessageEvent
  open: Event
}

interface WebSocket extends EventTarget {
  binaryType: BinaryType

  readonly bufferedAmount: number
  readonly extensions: string

  /**
   * Null means no handler is set. Inside a non-arrow handler, this is typed as the socket.
   */
  onclose: ((this: WebSocket, ev: WebSocketEventMap['close']) => any) | null
  onerror: ((this: WebSocket, ev: WebSocketEventMap['error']) => any) | null
  onmessage: ((this: WebSocket, ev: WebSocketEventMap['message']) => any) | null
  onopen: ((this: WebSocket, ev: WebSocketEventMap['open']) => any) | null

  readonly protocol: string
  readonly readyState: number
  readonly url: string

  close(code?: number, reason?: string): void
  send(data: string | ArrayBufferLike | Blob | ArrayBufferView): void

  readonly CLOSED: number
  readonly CLOSING: number
  readonly CONNECTING: number
  readonly OPEN: number

  /**
   * K is inferred from the literal name, so 'close' gives a listener whose ev is a CloseEvent with
   * code and reason. Overloads are tried in order, so this one must stay ahead of the string
   * version.
   */
  addEventListener<K extends keyof WebSocketEventMap>(
    type: K,
    listener: (this: WebSocket, ev: WebSocketEventMap[K]) => any,
    options?: boolean | AddEventListenerOptions
  ): void
  /**
   * Fallback for names outside WebSocketEventMap, where the listener gets no specific event type.
   */
  addEventListener(
    type: string,
    listener: EventListenerOrEventListenerObject,
    options?: boolean | AddEventListenerOptions
  ): void
  removeEventListener<K extends keyof WebSocketEventMap>(
    type: K,
    listener: (this: WebSocket, ev: WebSocketEventMap[K]) => any,
    options?: boolean | EventListenerOptions
  ): void
  removeEventListener(
    type: string,
    listener: EventListenerOrEventListenerObject,
    options?: boolean | EventListenerOptions
  ): void
}

/**
 * Shares its name with the interface above: the interface types instances, while this constant
 * types the constructor and its static state codes.
 */
export declare const WebSocket: {
  prototype: WebSocket
  /**
   * The second argument is either the subprotocols alone or a WebSocketInit, which can carry a
   * dispatcher and headers as well.
   */
  new (url: string | URL, protocols?: string | string[] | WebSocketInit): WebSocket
  readonly CLOSED: number
  readonly CLOSING: number
  readonly CONNECTING: number
  readonly OPEN: number
}

interface CloseEventInit extends EventInit {
  code?: number
  reason?: string
  wasClean?: boolean
}

interface CloseEvent extends Event {
  readonly code: number
  readonly reason: string
  readonly wasClean: boolean
}

export declare const CloseEvent: {
  prototype: CloseEvent
  new (type: string, eventInitDict?: CloseEventInit): CloseEvent
}

interface MessageEventInit<T = any> extends EventInit {
  data?: T
  lastEventId?: string
  origin?: string
  ports?: MessagePort[]
  source?: MessagePort | null
}

/**
 * T defaults to any, and WebSocketEventMap uses the bare type, so data in a socket message
 * listener is unchecked until the caller narrows it.
 */
interface MessageEvent<T = any> extends Event {
  readonly data: T
  readonly lastEventId: string
  readonly origin: string
  readonly ports: readonly MessagePort[]
  readonly source: MessagePort | null
  initMessageEvent(
    type: string,
    bubbles?: boolean,
    cancelable?: boolean,
    data?: any,
    origin?: string,
    lastEventId?: string,
    source?: MessagePort | null,
    ports?: MessagePort[]
  ): void;
}

export declare const MessageEvent: {
  prototype: MessageEvent
  /**
   * T is inferred from the init object: passing { data: 5 } yields MessageEvent<number>.
   */
  new<T>(type: string, eventInitDict?: MessageEventInit<T>): MessageEvent<T>
}

interface ErrorEventInit extends EventInit {
  message?: string
  filename?: string
  lineno?: number
  colno?: number
  error?: any
}

interface ErrorEvent extends Event {
  readonly message: string
  readonly filename: string
  readonly lineno: number
  readonly colno: number
  readonly error: Error
}

export declare const ErrorEvent: {
  prototype: ErrorEvent
  new (type: string, eventInitDict?: ErrorEventInit): ErrorEvent
}

interface WebSocketInit {
  protocols?: string | string[],
  dispatcher?: Dispatcher,
  headers?: HeadersInit
}

interface WebSocketStreamOptions {
  protocols?: string | string[]
  signal?: AbortSignal
}

/**
 * Both fields are required here, but WebSocketStream.close takes a Partial, so a caller may give
 * either, both or neither.
 */
interface WebSocketCloseInfo {
  closeCode: number
  reason: string
}

/**
 * Does not extend EventTarget: opening and closing are observed through the two promises, and
 * messages flow through the stream pair that opened resolves to.
 */
interface WebSocketStream {
  closed: Promise<WebSocketCloseInfo>
  opened: Promise<{
    extensions: string
    protocol: string
    readable: ReadableStream
    writable: WritableStream
  }>
  url: string

  close(options?: Partial<WebSocketCloseInfo>): void
}

export declare const WebSocketStream: {
  prototype: WebSocketStream
  new (url: string | URL, options?: WebSocketStreamOptions): WebSocketStream
}

/**
 * Adds no members of its own; it joins the Event fields with closeCode and reason.
 */
interface WebSocketError extends Event, WebSocketCloseInfo {}

export declare const WebSocketError: {
  prototype: WebSocketError
  new (type: string, init?: WebSocketCloseInfo): WebSocketError
}

/**
 * A standalone function taking the socket, since the WebSocket interface declares no ping method.
 */
export declare const ping: (ws: WebSocket, body?: Buffer) => void
